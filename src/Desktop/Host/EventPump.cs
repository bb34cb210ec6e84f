/*
 * Drains SDL's event queue on the thread that calls Run and turns each event into a call on
 * InputQueue or App. GameLoop runs it before the updates of each picture, and with a wait while
 * minimised, so that an idle window still wakes for events. Pointer positions pass through
 * GameWindow.ToScreen, and key codes through ToKey; other events are dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Tumblix.Desktop;

/// <summary>Hands the window's events to the engine. SDL reports the first finger on a touch screen as the mouse.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    /// <summary>Handles every queued event, after waiting up to that long for the first.</summary>
    public void Run(int waitMilliseconds = 0)
    {
        // Set once before the queue is read, so a text entry that opens or closes while these
        // events are handled changes SDL's text input only at the next Run.
        window.SetTyping(TextEntry.Current is not null);
        SDL_Event next;
        // Only the first call may wait; the polls after it return at once when the queue is empty.
        // With a wait of 0 neither blocks.
        for (bool any = SDL3.SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL3.SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// The ranges rely on Key keeping its digits, letters and function keys consecutive and in
    /// SDL's order: SDLK_3 is 3 past SDLK_0, so it gives Key.Digit0 + 3.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Back,
        SDLK_TAB or SDLK_APPLICATION => Key.Menu,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_SPACE => Key.Space,
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_RIGHT => Key.Right,
        SDLK_LEFT => Key.Left,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => Key.None,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                App.SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetMinimised(false);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Press(window.ToScreen(new Vector2(e.button.x, e.button.y)));
                break;
            // Unlike a move, a release is passed on even from outside the window, so a press
            // dragged out still gets its end.
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(window.ToScreen(new Vector2(e.button.x, e.button.y)));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Move(new Vector2(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.Leave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is not Key.None and var key:
                InputQueue.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP:
                // Unmapped keys are not filtered here as they are on key down, so InputQueue.KeyUp
                // can receive Key.None.
                InputQueue.KeyUp(ToKey(e.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
        }
    }

    // While a button is held the mouse is captured: it goes on reporting from outside, and no leave event comes.
    private void Move(Vector2 point)
    {
        if (window.Bounds.Contains(point))
            InputQueue.Move(window.ToScreen(point));
        else
            InputQueue.Leave();
    }
}
