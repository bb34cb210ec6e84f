using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>Presses the buttons of the simulated services' dialogs.</summary>
public static class Dialogs
{
    /// <summary>Taps the dialog button of that name where it stands, once the dialog has come.</summary>
    public static void TapDialog(this TestHost host, string choice)
    {
        host.Until(() => World.Find(choice) is not null, 3);
        Vector3 place = World.Find(choice)!.Position;
        host.Tap(Sight.Pixel(place.X, place.Y));
    }
}
