/// <summary>Switches its object off again whenever it is switched on while told to stay off.</summary>
public class ForceDeactivate : Component
{
    public bool m_stay_disabled;

    public bool stay_disabled
    {
        get => m_stay_disabled;
        set => m_stay_disabled = value;
    }

    protected override void OnEnable()
    {
        if (m_stay_disabled)
            Object.SetActive(false);
    }
}
