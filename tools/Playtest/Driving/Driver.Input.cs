namespace Tumblix.Playtest;

public partial class Driver
{
    private const int DragFrames = 15;

    /// <summary>Long enough for a panel to slide in or a pop-up to open.</summary>
    private const float SettleSeconds = 1;

    /// <summary>A press and a release at a screen pixel, with the frames that deliver them.</summary>
    public void Tap(Vector2 pixel)
    {
        InputQueue.Press(pixel);
        InputQueue.Release(pixel);
        Frames(2);
    }

    /// <summary>Taps the control with that name, or that end of a path, as soon as a touch can reach it.</summary>
    public void Tap(string name) => Tap(Reach(name));

    /// <summary>Where a touch reaches the named control, after a short wait for it to arrive and stand still.</summary>
    public Vector2 Reach(string name)
    {
        Vector2? place = null;
        WaitFor(IsSettled, SettleSeconds);
        return place ?? throw new InvalidOperationException(Sight.WhyUnreachable(name));

        bool IsSettled()
        {
            Vector2? before = place;
            place = Sight.PlaceOf(name);
            return place is not null && place == before;
        }
    }

    /// <summary>Presses, moves over a quarter of a second and releases; in screen pixels.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.Press(from);
        Frames();
        for (int i = 1; i <= DragFrames; i++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, (float)i / DragFrames));
            Frames();
        }

        InputQueue.Release(to);
        Frames();
    }

    public void Press(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
        Frames(2);
    }
}
