namespace Tumblix.Kit;

/// <param name="Look">Shown in this state and hidden in the others.</param>
public sealed record ToggleState(string Name, SceneObject? Look = null);

/// <summary>A button with named states. A tap advances the state, then acts; setting a state does not act.</summary>
public class ToggleButton : UIButton
{
    [Copied]
    private int index;

    private bool setDuringTap;

    public ToggleState[] States { get; set; } = [];

    public int StateIndex => index;
    public string StateName => States[index].Name;

    /// <summary>An unknown name changes nothing.</summary>
    public void SetState(string name) => SetState(Array.FindIndex(States, state => state.Name == name));

    public void SetState(int stateIndex)
    {
        if (stateIndex < 0 || stateIndex >= States.Length)
            return;
        index = stateIndex;
        setDuringTap = true;
        for (int i = 0; i < States.Length; i++)
            States[i].Look?.Hidden = i != index;
    }

    protected internal override void OnPointer(PointerInfo pointer)
    {
        setDuringTap = false;
        base.OnPointer(pointer);
    }

    protected override void OnTap()
    {
        // A listener that has just chosen the state knows better than the flip.
        if (!setDuringTap && States.Length > 0)
            SetState((index + 1) % States.Length);
        base.OnTap();
    }
}
