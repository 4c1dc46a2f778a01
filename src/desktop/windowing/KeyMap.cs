/*
 * Turns SDL's physical key positions into the engine's Key values. WindowEvents calls it for each
 * key press and release and queues the result on the engine's input; a position with no
 * counterpart gives Key.None, which WindowEvents drops. No state is kept, so a press and its
 * release give the same key.
 */
using Roadworks.Platform.Input;
using SDL;

namespace Roadworks.Desktop.Windowing;

/// <summary>
/// The game's keys by their place on the keyboard, not by the letter printed on them, so that W, A, S and D drive
/// the same on every layout.
/// </summary>
public static class KeyMap
{
    /// <summary>
    /// Letters, 1 to 9 and F1 to F12 are mapped by their distance from the first of the run: SDL's
    /// D lies 3 past its A, giving Key.A + 3. Key must therefore keep these runs unbroken and in
    /// the same order. Zero has its own arm because SDL places it after 9. Keypad Enter, minus and
    /// plus share a value with a main key, so the game can't tell the two apart.
    /// </summary>
    public static Key FromScancode(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.Alpha1 + (code - SDL_Scancode.SDL_SCANCODE_1),
        SDL_Scancode.SDL_SCANCODE_0 => Key.Alpha0,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
        SDL_Scancode.SDL_SCANCODE_UP => Key.UpArrow,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.DownArrow,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.LeftArrow,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.RightArrow,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Return,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_INSERT => Key.Insert,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_Scancode.SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        SDL_Scancode.SDL_SCANCODE_MENU or SDL_Scancode.SDL_SCANCODE_APPLICATION => Key.Menu,
        SDL_Scancode.SDL_SCANCODE_MINUS or SDL_Scancode.SDL_SCANCODE_KP_MINUS => Key.Minus,
        SDL_Scancode.SDL_SCANCODE_EQUALS or SDL_Scancode.SDL_SCANCODE_KP_PLUS => Key.Equals,
        SDL_Scancode.SDL_SCANCODE_COMMA => Key.Comma,
        SDL_Scancode.SDL_SCANCODE_PERIOD => Key.Period,
        SDL_Scancode.SDL_SCANCODE_SLASH => Key.Slash,
        _ => Key.None,
    };
}
