/// <summary>A marker whose destruction does nothing; a scene may put it where a destruction is worth a breakpoint.</summary>
public class LogDestroy : Component
{
    protected override void OnDestroy()
    {
    }
}
