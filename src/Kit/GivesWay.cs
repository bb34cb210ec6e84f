namespace Tumblix.Kit;

/// <summary>
/// A sign that stands in for something still to come, such as "please wait" before a button: it hides its object for
/// good once that thing shows.
/// </summary>
public sealed class GivesWay : Component
{
    public SceneObject? To { get; set; }

    protected override void Update()
    {
        if (To.Exists() && To.IsActive)
            Object.SetActive(false);
    }
}
