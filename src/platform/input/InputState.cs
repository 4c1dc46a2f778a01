using System.Numerics;

namespace Roadworks.Platform.Input;

/// <summary>
/// The input of the running frame. The host queues what happened between frames; a frame sees every press and release
/// that arrived, also a press and release that came together, in order.
/// </summary>
public sealed class InputState
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const int MouseFingerId = 99;

    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressedThisFrame = [];
    readonly HashSet<Key> releasedThisFrame = [];
    readonly List<(Key key, bool down)> queuedKeys = [];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mousePressed = new bool[3];
    readonly bool[] mouseReleased = new bool[3];
    readonly List<(int button, bool down, Vector2 at)> queuedButtons = [];
    readonly List<PointerEvent> queuedPointer = [];
    readonly List<PointerEvent> framePointer = [];
    readonly Dictionary<int, (Vector2 position, Vector2 start, TouchPhase phase, Vector2 delta)> fingers = [];
    readonly List<Touch> touches = [];
    readonly Dictionary<string, float> axes = [];
    Vector2 queuedMouse;
    bool mouseMoved;
    Vector2 queuedScroll;
    readonly System.Text.StringBuilder queuedText = new();

    public Vector2 MousePosition { get; private set; }

    public Vector3 Acceleration { get; set; }

    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The frame's pointer events, for the interface's event system.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The mouse wheel's turn this frame, in notches: x to the right, y away from the player.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>The characters typed this frame, as the keyboard's layout and input method made them.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Reads the system's clipboard; the host sets it, and without one the clipboard is empty.</summary>
    public Func<string?>? ClipboardReader { get; set; }

    /// <summary>The text on the system's clipboard, or an empty text.</summary>
    public string ClipboardText => ClipboardReader?.Invoke() ?? "";

    // ---- fed by the host between frames ----

    public void QueueKey(Key key, bool down) => queuedKeys.Add((key, down));

    public void QueueMouseMove(Vector2 position)
    {
        queuedMouse = position;
        mouseMoved = true;
        if (mouseHeld[0] || queuedButtons.Exists(b => b is { button: 0, down: true }))
            queuedPointer.Add(new PointerEvent(PointerEventKind.Move, MouseFingerId, position));
    }

    public void QueueMouseButton(int button, bool down, Vector2 position)
    {
        if (button is < 0 or > 2) return;
        queuedButtons.Add((button, down, position));
        queuedMouse = position;
        mouseMoved = true;
        if (button == 0)
            queuedPointer.Add(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, MouseFingerId, position));
    }

    public void QueueScroll(Vector2 notches) => queuedScroll += notches;

    public void QueueText(string text) => queuedText.Append(text);

    public void QueueTouch(int fingerId, PointerEventKind kind, Vector2 position) =>
        queuedPointer.Add(new PointerEvent(kind, fingerId, position));

    /// <summary>Lets go of every key, button and finger, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in held) queuedKeys.Add((key, false));
        for (var b = 0; b < 3; b++)
            if (mouseHeld[b]) queuedButtons.Add((b, false, queuedMouse));
        foreach (var id in fingers.Keys)
            queuedPointer.Add(new PointerEvent(PointerEventKind.Cancel, id, fingers[id].position));
        axes.Clear();
    }

    // ---- read by the game ----

    /// <summary>
    /// Set while a code-drawn text field holds the caret: the keys are typing then, so the game's reads of them (and of
    /// the axes) answer as if none were down, and typing a name does not drive the machine.
    /// </summary>
    public bool KeysTaken { get; internal set; }

    public bool GetKey(Key key) => !KeysTaken && (held.Contains(key) || pressedThisFrame.Contains(key));

    public bool GetKeyDown(Key key) => !KeysTaken && pressedThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => !KeysTaken && releasedThisFrame.Contains(key);

    public bool AnyKey => !KeysTaken && (held.Count > 0 || pressedThisFrame.Count > 0);

    /// <summary>A key pressed this frame, whoever has the keys; for the text field that took them.</summary>
    internal bool PressedForText(Key key) => pressedThisFrame.Contains(key);

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && (mouseHeld[button] || mousePressed[button]);

    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && mousePressed[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && mouseReleased[button];

    /// <summary>A smoothed axis: "Horizontal" (A/D and the side arrows) or "Vertical" (W/S and up/down).</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The same axis without smoothing: -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Direction(Key.D, Key.RightArrow) - Direction(Key.A, Key.LeftArrow),
        "Vertical" => Direction(Key.W, Key.UpArrow) - Direction(Key.S, Key.DownArrow),
        _ => 0f,
    };

    float Direction(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    // ---- frame edges ----

    internal void BeginFrame(float unscaledDelta)
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        foreach (var (key, down) in queuedKeys)
        {
            if (down)
            {
                if (held.Add(key)) pressedThisFrame.Add(key);
            }
            else if (held.Remove(key) || pressedThisFrame.Contains(key)) releasedThisFrame.Add(key);
        }
        queuedKeys.Clear();

        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        foreach (var (button, down, _) in queuedButtons)
        {
            if (down && !mouseHeld[button])
            {
                mouseHeld[button] = true;
                mousePressed[button] = true;
            }
            else if (!down && (mouseHeld[button] || mousePressed[button]))
            {
                mouseHeld[button] = false;
                mouseReleased[button] = true;
            }
        }
        queuedButtons.Clear();
        if (mouseMoved) MousePosition = queuedMouse;
        mouseMoved = false;
        ScrollDelta = queuedScroll;
        queuedScroll = Vector2.Zero;
        TypedText = queuedText.ToString();
        queuedText.Clear();

        framePointer.Clear();
        framePointer.AddRange(queuedPointer);
        queuedPointer.Clear();
        UpdateTouches();
        UpdateAxis("Horizontal", unscaledDelta);
        UpdateAxis("Vertical", unscaledDelta);
    }

    internal void EndFrame()
    {
    }

    // The fingers' ids, copied before the fingers change and sorted for the touches: a list kept for it, since a new array
    // or a sort by LINQ each frame is garbage.
    readonly List<int> fingerIds = [];

    void UpdateTouches()
    {
        fingerIds.Clear();
        fingerIds.AddRange(fingers.Keys);
        foreach (var id in fingerIds)
        {
            var f = fingers[id];
            if (f.phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(id);
            else fingers[id] = (f.position, f.start, TouchPhase.Stationary, Vector2.Zero);
        }
        foreach (var e in framePointer)
        {
            switch (e.kind)
            {
                case PointerEventKind.Down:
                    fingers[e.pointerId] = (e.position, e.position, TouchPhase.Began, Vector2.Zero);
                    break;
                case PointerEventKind.Move when fingers.TryGetValue(e.pointerId, out var f):
                    fingers[e.pointerId] = (e.position, f.start, f.phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
                        f.delta + e.position - f.position);
                    break;
                case PointerEventKind.Up when fingers.TryGetValue(e.pointerId, out var f):
                    fingers[e.pointerId] = (e.position, f.start, TouchPhase.Ended, f.delta + e.position - f.position);
                    break;
                case PointerEventKind.Cancel when fingers.TryGetValue(e.pointerId, out var f):
                    fingers[e.pointerId] = (e.position, f.start, TouchPhase.Canceled, Vector2.Zero);
                    break;
            }
        }
        touches.Clear();
        if (fingers.Count == 0) return;
        fingerIds.Clear();
        fingerIds.AddRange(fingers.Keys);
        fingerIds.Sort();
        foreach (var id in fingerIds)
        {
            var f = fingers[id];
            touches.Add(new Touch(id, f.position, f.delta, f.phase));
            if (!MultiTouchEnabled) break;
        }
    }

    // Axis smoothing: towards the keys at 3 units a second, back to rest at 3, snapping through zero on a reversal.
    const float Sensitivity = 3f;
    const float Gravity = 3f;

    void UpdateAxis(string name, float dt)
    {
        var target = GetAxisRaw(name);
        var value = GetAxis(name);
        if (target != 0f)
        {
            if (MathF.Sign(target) != MathF.Sign(value) && value != 0f) value = 0f;
            value = Geometry.Maths.MoveTowards(value, target, Sensitivity * dt);
        }
        else value = Geometry.Maths.MoveTowards(value, 0f, Gravity * dt);
        axes[name] = value;
    }
}
