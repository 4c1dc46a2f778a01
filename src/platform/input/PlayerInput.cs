using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Input;

/// <summary>The keys, mouse, fingers and tilt of the running frame.</summary>
public static class PlayerInput
{
    static InputState State => Engine.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool AnyKey => State.AnyKey;

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>The mouse in screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The fingers on the screen, the left mouse button among them.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>The device's tilt, in units of gravity; zero on a desktop.</summary>
    public static Vector3 Acceleration => State.Acceleration;
}
