/*
 * Pins how the game reads the device it runs on: the code for a screen shape, the per-device
 * settings applied to a copied object, and the comparison of system versions. The tests set static
 * state such as Screen and App.OperatingSystem, and run their bodies through Isolated.Run.
 */
namespace Tumblix.Tests;

public class DeviceShapeTests
{
    [Fact]
    public void ScreensGetTheCodesThatTheLayoutTablesAreKeyedOn() => Isolated.Run(_ =>
    {
        (int Width, int Height, int Code)[] cases =
        [
            (1080, 1920, 916), (1080, 2400, 613), (720, 1184, 6001024), (768, 1024, 34), (530, 1000, 12), (520, 1000, 918),
            (1920, 1080, 45), (300, 1000, 920), (100, 0, 240320),
        ];
        // The codes are compared as numbers, so renumbering the enum fails here. Widths of 530 and
        // 520 at height 1000 lie on either side of a boundary, and a height of zero must still
        // give a code.
        foreach ((int width, int height, int code) in cases)
        {
            (Screen.Width, Screen.Height) = (width, height);
            Assert.Equal(code, (int)AspectRatios.GetAspectRatio());
        }
    });

    /// <summary>
    /// Scale has both a platform and a shape entry, and the shape's 3 wins over 2. Position has
    /// platform entries only, so Android's 5 applies and iPad's 4 is passed over.
    /// </summary>
    [Fact]
    public void TheShapeEntryBeatsThePlatformsAndARestrictionDestroys() => Isolated.Run(_ =>
    {
        PlatformSpecifics template = new SceneObject("Sign").Add(new PlatformSpecifics
        {
            localScalePerPlatform = [new(global::Platform.Android, new Vector3(2))],
            localScalePerAspectRatio = [new(QarloAspectRatio.a_9_x_16, new Vector3(3))],
            localPositionPerPlatform =
                [new(global::Platform.iPad, new Vector3(4)), new(global::Platform.Android, new Vector3(5))],
        });
        SceneObject sign = template.Instantiate().Object;
        Assert.Equal((new Vector3(3), new Vector3(5)), (sign.LocalScale, sign.LocalPosition));

        template.restrictPlatform = [global::Platform.iPad];
        Assert.False(template.Instantiate().Exists());
    });

    [Theory]
    [InlineData("10", true)]
    [InlineData("10.1", false)]
    [InlineData("10.0.1.0", false)]
    public void AVersionIsComparedAsFarAsItGoes(string version, bool equal) => Isolated.Run(_ =>
    {
        App.OperatingSystem = "Android OS 10.0.1 / API-29";
        Assert.Equal(equal, EngineHelper.IsOSVersionEqualToThisVersion(version));
    });
}
