using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Piltor.Desktop.Windowing;

/// <summary>Passes the window's events on to the game. A touch arrives as the left mouse button.</summary>
sealed class InputTranslator(Input input, Display display)
{
    bool halfSpaceIsDown;

    public void Take(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(OnScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(OnScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(OnScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(OnScreen(next.wheel.mouse_x, next.wheel.mouse_y), new(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(next.key);
                break;
            case SDL_EVENT_KEY_UP:
                halfSpaceIsDown = false;
                break;

            // The layout types a space or a half-space of its own for that key.
            case SDL_EVENT_TEXT_INPUT when !halfSpaceIsDown:
                input.Type(next.text.GetText() ?? "");
                break;
        }
    }

    // By the key's place rather than its letter, so that shortcuts work on a Persian layout.
    static Key? Meaning(SDL_Scancode place, bool command, bool shift) => place switch
    {
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Back,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_A when command => Key.SelectAll,
        SDL_SCANCODE_C when command => Key.Copy,
        SDL_SCANCODE_X when command => Key.Cut,
        SDL_SCANCODE_V when command => Key.Paste,
        SDL_SCANCODE_SPACE when shift => Key.HalfSpace,
        SDL_SCANCODE_2 when command && shift => Key.HalfSpace,
        _ => null,
    };

    void Press(in SDL_KeyboardEvent press)
    {
        // AltGr, which types letters, can be reported as Ctrl with Alt.
        var command = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var shift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var key = Meaning(press.scancode, command, shift);
        halfSpaceIsDown = key == Key.HalfSpace;

        // Holding Escape must not close one screen after another, nor Enter send a form twice.
        if (key is not null && !(press.repeat && key is Key.Back or Key.Enter))
            input.KeyDown(key.Value, shift);
    }

    Vector2 OnScreen(float x, float y) => Screen.FromWindow(new(x, y), display.Size);
}
