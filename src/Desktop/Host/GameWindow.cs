using System.Diagnostics;
using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Tumblix.Desktop;

/// <summary>The window, with the logical screen letterboxed in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 320;
    private const int TitleBarHeight = 48;
    private const int IconSide = 128;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    /// <summary>A frame waits this long for new pictures: a short stall shows less than a page arriving in pieces.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(20);

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly Painter painter;
    private readonly DrawList list = new();

    public GameWindow()
    {
        StartVideo();
        int height = StartingHeight();
        window = SDL_CreateWindow("Tumblix", WidthFor(height), height, Flags);
        renderer = window is null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            throw new StartupException($"the window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_SetRenderVSync(renderer, 1);
        painter = new Painter(new WindowSurface(renderer));
    }

    /// <summary>In the units of pointer events, which on a dense display are not pixels.</summary>
    public Rect Bounds
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Rect(0, 0, width, height);
        }
    }

    public void Show()
    {
        using var icon = new Raster(Art.Get("icons/app"), new Size(IconSide, IconSide));
        SDL_Surface* surface = SDL_CreateSurfaceFrom(
            icon.Size.Width, icon.Size.Height, SDL_PIXELFORMAT_RGBA32, icon.Address, icon.Pitch);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        SDL_ShowWindow(window);
    }

    /// <summary>From a pointer event's position to logical pixels from the bottom left.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        Rect view = Letterbox(Bounds.Size);
        return new Vector2(point.X - view.X, view.YMax - point.Y) / view.Size * Screen.Size;
    }

    public void SetTyping(bool typing)
    {
        if (typing == SDL_TextInputActive(window))
            return;
        if (typing)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    /// <summary>Which of SDL's renderers draws: on a machine without a graphics card, software GL or SDL's own.</summary>
    public string RendererName => SDL_GetRendererName(renderer) ?? "unknown";

    /// <summary>Where the last picture's time went, in seconds: the draw list, its submission, and the swap.</summary>
    public (double Capture, double Paint, double Present) LastDraw { get; private set; }

    /// <param name="drawn">Told of each renderer in the picture.</param>
    public void Draw(Action<Renderer>? drawn = null)
    {
        long start = Stopwatch.GetTimestamp();
        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        SDL_SetRenderDrawColor(renderer, 0x0e, 0x09, 0x26, 0xff);
        SDL_RenderClear(renderer);
        list.Capture(drawn);
        long captured = Stopwatch.GetTimestamp();
        painter.Paint(list, Letterbox(new Vector2(width, height)), Patience);
        long painted = Stopwatch.GetTimestamp();
        SDL_RenderPresent(renderer);
        LastDraw = (Seconds(start, captured), Seconds(captured, painted), Stopwatch.GetElapsedTime(painted).TotalSeconds);

        static double Seconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalSeconds;
    }

    public void Dispose()
    {
        painter.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Tumblix", App.Version, "com.example.tumblix");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Left to itself, SDL falls back to a driver that shows nothing.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()})");
    }

    private static int StartingHeight()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        int preferred = (int)(PreferredHeight * MathF.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(preferred, Math.Min(room.h - TitleBarHeight, room.w * Screen.Height / Screen.Width))
            : preferred;
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static Rect Letterbox(Vector2 room)
    {
        Vector2 size = Vector2.Round(Screen.Size * MathF.Min(room.X / Screen.Width, room.Y / Screen.Height));
        Vector2 corner = Vector2.Truncate((room - size) / 2);
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }
}
