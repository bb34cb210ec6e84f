/// <summary>Keeps its object when another scene replaces this one.</summary>
public class BePersistant : Component
{
    protected override void Awake() => Object.KeepAcrossScenes();
}
