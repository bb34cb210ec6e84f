/// <summary>Keeps its object only for a store other than the build's own, which this build never is.</summary>
public class PlatformAmazon : Component
{
    public enum AmazonState
    {
        Amazon_Only = 0,
        Amazon_Destroy = 1,
    }

    public AmazonState m_state = AmazonState.Amazon_Only;

    protected override void Start()
    {
        if (m_state == AmazonState.Amazon_Only)
            Object.Destroy();
    }
}
