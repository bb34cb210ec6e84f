/// <summary>Sets the orthographic size of the camera on its object from the screen's shape, once, when it starts.</summary>
public class OrthoCamSizePerAspectRatio : Component
{
    /// <summary>The size for a screen's shape, or none to leave the camera as it is.</summary>
    public static float? size_for(QarloAspectRatio aspect_ratio) => aspect_ratio switch
    {
        QarloAspectRatio.a_3_x_4 or QarloAspectRatio.a_4_x_5 => 13.3f,
        QarloAspectRatio.a_6_x_13 or QarloAspectRatio.a_9_x_19 or QarloAspectRatio.a_9_x_20 => 19.34f,
        QarloAspectRatio.a_9_x_16 => 15.97f,
        QarloAspectRatio.a_9_x_18 => 18.23f,
        QarloAspectRatio.a_10_x_16 => 14.47f,
        QarloAspectRatio.a_3_x_5 => 14.78f,
        QarloAspectRatio.a_600_x_1024 => 15.47f,
        QarloAspectRatio.a_800_x_1232 => 13.69f,
        _ => null,
    };

    protected override void Start()
    {
        if (Object.Get<Camera>() is { } camera && size_for(AspectRatios.GetAspectRatio()) is { } size)
            camera.Size = size;
    }
}
