/// <summary>Removes its object, when it wakes, on the platforms that are ticked.</summary>
public class RemoveNodeByPlatform : Component
{
    public bool iPhone;
    public bool iPad;
    public bool google;

    protected override void Awake()
    {
        Platform current = PlatformSpecifics.CurrentPlatform;
        if ((google && Platforms.IsAndroid) || (iPhone && current == Platform.iPhone) || (iPad && current == Platform.iPad))
            Object.Destroy();
    }
}
