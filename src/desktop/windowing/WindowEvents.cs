using System.Numerics;
using Roadworks.Platform.Input;
using Roadworks.Platform.Scenes;
using SDL;
using static SDL.SDL3;

namespace Roadworks.Desktop.Windowing;

/// <summary>What the window asked of the loop while its events were read.</summary>
[Flags]
public enum WindowSignals
{
    None = 0,
    Quit = 1,
    Minimised = 2,
    Restored = 4,
    FocusLost = 8,
    FocusGained = 16,
}

/// <summary>
/// Reads the window's events and queues them on the engine's input: keys, the mouse and fingers in drawing pixels from
/// the bottom left. Every press and release is queued, so a click that went down and up between two frames arrives whole.
/// </summary>
public sealed unsafe class WindowEvents
{
    readonly GameWindow window;
    readonly Engine engine;

    public WindowEvents(GameWindow window, Engine engine)
    {
        this.window = window;
        this.engine = engine;
        engine.Input.ClipboardReader = () => SDL_GetClipboardText();
    }

    // Touch screens name fingers by large numbers; the game wants small ones that are reused once a finger lifts.
    readonly Dictionary<ulong, int> fingerIds = [];

    /// <summary>Reads every waiting event; with <paramref name="waitMs"/> above 0, first waits that long for one.</summary>
    public WindowSignals Poll(int waitMs = 0)
    {
        var signals = WindowSignals.None;
        SDL_Event e;
        if (waitMs > 0 && SDL_WaitEventTimeout(&e, waitMs)) signals |= Handle(e);
        while (SDL_PollEvent(&e)) signals |= Handle(e);
        return signals;
    }

    WindowSignals Handle(in SDL_Event e)
    {
        var input = engine.Input;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return WindowSignals.Quit;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                return WindowSignals.Minimised;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                return WindowSignals.Restored;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.ReleaseAll();
                return WindowSignals.FocusLost;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                return WindowSignals.FocusGained;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.FromScancode(e.key.scancode);
                if (key != Key.None && !e.key.repeat) input.QueueKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.QueueMouseMove(ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (ButtonIndex(e.button.button) is { } button)
                    input.QueueMouseButton(button, e.button.down, ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flipped = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                input.QueueScroll(new Vector2(e.wheel.x, e.wheel.y) * flipped);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { } typed) input.QueueText(typed);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                QueueFinger(e.tfinger);
                break;
        }
        return WindowSignals.None;
    }

    // The game counts buttons as 0 left, 1 right, 2 middle.
    static int? ButtonIndex(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => null,
    };

    Vector2 ToPixels(float x, float y)
    {
        var density = window.PixelDensity;
        var (_, height) = window.PixelSize;
        return new Vector2(x * density, height - y * density);
    }

    void QueueFinger(in SDL_TouchFingerEvent f)
    {
        var (width, height) = window.PixelSize;
        var at = new Vector2(f.x * width, (1f - f.y) * height);
        var sdlId = (ulong)f.fingerID;
        var kind = (SDL_EventType)f.type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => PointerEventKind.Down,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => PointerEventKind.Move,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerEventKind.Up,
            _ => PointerEventKind.Cancel,
        };
        if (!fingerIds.TryGetValue(sdlId, out var id))
        {
            if (kind != PointerEventKind.Down) return;
            id = 0;
            while (fingerIds.ContainsValue(id)) id++;
            fingerIds[sdlId] = id;
        }
        engine.Input.QueueTouch(id, kind, at);
        if (kind is PointerEventKind.Up or PointerEventKind.Cancel) fingerIds.Remove(sdlId);
    }
}
