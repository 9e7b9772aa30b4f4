/*
 * Carries input between an SDL window and the engine, in both directions. Handle takes one event
 * at a time, translates its position, button or key through the helpers below and puts the result
 * into InputQueue; events that match no case are dropped. FollowTextEntry goes the other way,
 * comparing Keyboard.TextEntryArea with the area last seen and telling SDL only of changes. SDL's
 * window coordinates grow downwards from the top, while the engine's are pixels growing upwards
 * from the bottom, so both directions scale and flip y.
 */
using static SDL.SDL_EventType;

namespace Furrowdale.Desktop;

/// <summary>Turns the window's events into the engine's input.</summary>
sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// The area last passed on to SDL; null means text input is off, so the first call with no
    /// field being edited does nothing.
    /// </summary>
    Rect? textEntryArea;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            // The guard covers both press and release: a button that ToButton maps to null queues
            // nothing, not even its move. The move goes in first, so that the press or release
            // takes effect where it happened.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button:
                InputQueue.Move(ToScreen(e.button.x, e.button.y));
                InputQueue.Button(button, e.button.down);
                break;
            // A mouse without a held button is followed only inside the window; the move that left it came before.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.Leave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                Touch(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger, TouchPhase.Canceled);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when ToKey(e.key.key) is not Key.None and var key:
                InputQueue.Key(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                InputQueue.Text(text);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.Focus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Only minimizing pauses; restoring and maximizing both queue false, since either can
            // end the minimized state.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                InputQueue.Pause(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    /// <summary>Switches the system's text entry on while a field is edited, and tells it where that is.</summary>
    public void FollowTextEntry()
    {
        if (textEntryArea == Keyboard.TextEntryArea)
            return;
        textEntryArea = Keyboard.TextEntryArea;
        if (textEntryArea is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        var density = SDL_GetWindowPixelDensity(window);
        // The inverse of ToScreen. The top edge is YMax, as y grows upwards: with a density of 2,
        // a screen 1200 high and YMax 300, y is (1200 - 300) / 2 = 450.
        var box = new SDL_Rect
        {
            x = (int)(area.X / density),
            y = (int)((Screen.Height - area.YMax) / density),
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window, &box, cursor: 0);
        SDL_StartTextInput(window);
    }

    Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new(x * density, Screen.Height - y * density);
    }

    /// <summary>
    /// Finger positions come as fractions of the window from 0 to 1, so they are scaled by the
    /// screen's size and need no density: y 0.25 on a screen 1200 high gives 900. The hash turns
    /// SDL's finger id into an int that stays the same from Began to Ended.
    /// </summary>
    static void Touch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A touch pad reports fingers too, but it already moves the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            InputQueue.Touch(finger.fingerID.GetHashCode(), phase, new Vector2(finger.x, 1 - finger.y) * Screen.Size);
    }

    static PointerButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Left and right modifiers become one key, and the GUI keys count as Control, so Command+C on
    /// a Mac arrives as Control and C. Typed characters arrive separately, as text events.
    /// </summary>
    static Key ToKey(SDL_Keycode key) =>
        (uint)key switch
        {
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            SDLK_A => Key.A,
            SDLK_C => Key.C,
            SDLK_V => Key.V,
            SDLK_X => Key.X,
            _ => Key.None,
        };
}
