/*
 * Maps one SDL event to at most one input event for the stage, and holds no state. Pointer
 * positions go through the window, which turns them into screen pixels, and keys go through a
 * short table.
 */
using Grovan.Engine.Input;
using SDL;
using static SDL.SDL_EventType;

namespace Grovan.Desktop.Sdl;

/// <summary>SDL's events as the stage's. SDL reports the first finger as the left mouse button.</summary>
internal static class SdlInput
{
    /// <summary>
    /// Either modifier is enough, so Ctrl+V and Command+V both paste on every system.
    /// </summary>
    private const SDL_Keymod Shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>
    /// A failed guard falls through to the later arms, so a right click ends at null, as does any
    /// event without a counterpart. A paste arrives as if typed, and null text becomes an empty
    /// string. Wheel axes are merged: 1 up and 1 to the right cancel out to 0.
    /// </summary>
    public static InputEvent? Translate(SDL_Event e, SdlWindow window) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(window.ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeft(e) => new InputEvent.PointerDown(window.ToScreen(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_BUTTON_UP when IsLeft(e) => new InputEvent.PointerUp(window.ToScreen(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.WheelTurned(e.wheel.y - e.wheel.x),
        SDL_EVENT_WINDOW_MOUSE_LEAVE or SDL_EVENT_FINGER_CANCELED => new InputEvent.PointerLost(),
        SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusLost(),
        SDL_EVENT_TEXT_INPUT => new InputEvent.TextEntered(e.text.GetText() ?? ""),
        SDL_EVENT_KEY_DOWN when IsPaste(e.key) => new InputEvent.TextEntered(SDL3.SDL_GetClipboardText() ?? ""),
        SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key => new InputEvent.KeyDown(key),
        SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key => new InputEvent.KeyUp(key),
        _ => null,
    };

    private static bool IsLeft(SDL_Event e) => e.button.Button == SDLButton.SDL_BUTTON_LEFT;

    private static bool IsPaste(SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_V && (key.mod & Shortcut) != 0;

    /// <summary>
    /// Goes by the key's meaning in the layout, not its place on the keyboard. Other letters give
    /// null, since typed text has its own event.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_F => Key.F,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };
}
