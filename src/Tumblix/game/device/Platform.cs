/// <summary>The kinds of device that a scene object can have its own settings for.</summary>
public enum Platform
{
    iPhone = 1,
    WebPlayer = 2,
    iPad = 3,
    iPhoneRetina = 4,
    Standalone = 5,
    Android = 6,
    FlashPlayer = 7,
    NaCl = 8,
    iPadRetina = 9,
}
