/// <summary>Shows one of two texts on its object, by the kind of phone the build is for.</summary>
public class PlatformText : Component
{
    public string m_google_text = "";
    public string m_ios_text = "";

    protected override void Start()
    {
        if (Object.Get<TextRenderer>() is { } text)
            text.Text = Platforms.IsAndroid ? m_google_text : m_ios_text;
    }
}
