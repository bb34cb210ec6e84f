namespace Orvanta.DevTools;

/// <summary>A developer action on a key combination.</summary>
public class DebugKeyBindingFunction(string name, KeyCombination key, Action function, float? held_repeat_interval = null)
{
    public string Name => name;
    public KeyCombination Key => key;
    public Action Function => function;

    /// <summary>Seconds between runs while held; without it the keys must be released first.</summary>
    public float? RepeatInterval => held_repeat_interval;

    /// <summary>Real seconds since the start.</summary>
    public float NextFireTime { get; set; }

    public bool CanActivate => Time.Real > NextFireTime;

    public override string ToString() => $"{Key}  -  {Name}";
}
