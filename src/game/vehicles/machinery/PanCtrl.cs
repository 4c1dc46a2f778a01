namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// The on-screen steering wheel: a finger that goes down on its round face holds it, the finger's turning around the
/// centre adds up into <see cref="angle"/>, and the wheel springs back to 0 once the finger lets go.
/// </summary>
public sealed class PanCtrl : Component, IPressReceiver, IReleaseReceiver
{
    static readonly Color HeldColor = new(1f, 1f, 1f, 1f);
    static readonly Color FreeColor = new(1f, 1f, 1f, 0.6f);

    /// <summary>Degrees, counter-clockwise positive as seen on the screen; within ±<see cref="maxAngle"/>.</summary>
    [NotCopied] public float angle;

    /// <summary>The angle limit, and the angle that counts as full steering.</summary>
    public float maxAngle = 360f;

    /// <summary>The wheel's centre in screen pixels from the bottom left, measured every frame to follow a resize.</summary>
    [NotCopied] public Vector2 panCenter;

    /// <summary>The holding finger's offset from the centre this frame, and in the frame before.</summary>
    [NotCopied] public Vector2 cPoint;
    [NotCopied] public Vector2 sPoint;

    /// <summary>Spring-back in degrees a second, on game time: it stands still while the game is frozen.</summary>
    public float backSpeed = 50f;

    /// <summary>
    /// Near the centre a pixel of movement is a large, meaningless angle; within this fraction of the radius the finger
    /// does not turn the wheel, and it picks up again from where it leaves that ring.
    /// </summary>
    public float deadZone = 0.12f;

    [NotCopied] public bool isTouch;

    /// <summary>The finger id of the holding touch.</summary>
    [NotCopied] public int fId;

    /// <summary>
    /// The camera that shows the wheel, through which it is found on the screen: the camera of its canvas when none is
    /// set, and none for a canvas laid out in screen pixels.
    /// </summary>
    public Camera? UIcamera;

    /// <summary>The wheel picture; it shows the held state by its opacity.</summary>
    public Image? sprite;

    float faceRadius;
    bool tracking;

    protected override void OnStart()
    {
        if (!UIcamera.Exists()) UIcamera = GetComponentInParent<Canvas>()?.RootCanvas.ViewCamera;
        Measure();
        Tint(FreeColor);
    }

    public void OnPress(Pointer pointer)
    {
        if (isTouch) return;
        Measure();
        // The picture's rectangle takes the press; only its round face catches the wheel.
        if ((pointer.Position - panCenter).Length() > faceRadius) return;
        isTouch = true;
        fId = pointer.Id;
        Tint(HeldColor);
        Follow(pointer.Position);
    }

    public void OnRelease(Pointer pointer)
    {
        if (isTouch && pointer.Id == fId) Release();
    }

    protected override void OnFrame()
    {
        Measure();
        if (isTouch)
        {
            // A finger that vanished from the screen without a release (a lost window, a cancelled gesture) lets go too.
            if (!TryFindTouch(out var touch) || touch.phase is TouchPhase.Ended or TouchPhase.Canceled) Release();
            else Follow(touch.position);
        }
        if (!isTouch) angle = Maths.MoveTowards(angle, 0f, backSpeed * Clock.DeltaTime);
        Transform.LocalRotation = Rotations.Euler(0f, 0f, angle);
    }

    void Follow(Vector2 position)
    {
        cPoint = position - panCenter;
        if (cPoint.Length() < deadZone * faceRadius)
        {
            tracking = false;
            return;
        }
        if (tracking) angle = Maths.Clamp(angle + Vectors.SignedAngle(sPoint, cPoint), -maxAngle, maxAngle);
        sPoint = cPoint;
        tracking = true;
    }

    protected override void OnDisabled()
    {
        if (isTouch) Release();
    }

    void Release()
    {
        isTouch = false;
        tracking = false;
        Tint(FreeColor);
    }

    bool TryFindTouch(out Touch touch)
    {
        foreach (var t in PlayerInput.Touches)
        {
            if (t.fingerId != fId) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    void Tint(Color color)
    {
        if (sprite.Exists()) sprite.color = color;
    }

    void Measure() => (panCenter, faceRadius) = Face();

    /// <summary>
    /// The wheel's pivot on the screen and half the shorter side of its rectangle there; a wheel that is no interface
    /// rectangle has no face to press.
    /// </summary>
    (Vector2 centre, float radius) Face()
    {
        var camera = UIcamera.Exists() ? UIcamera : null;
        Vector2 Screen(Vector3 w)
        {
            var p = camera is null ? w : camera.WorldToScreenPoint(w);
            return new Vector2(p.X, p.Y);
        }
        if (Transform is not UiRectangle rect) return (Screen(Transform.Position), 0f);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var bottomLeft = Screen(corners[0]);
        var up = Screen(corners[1]) - bottomLeft;
        var right = Screen(corners[3]) - bottomLeft;
        var centre = bottomLeft + right * rect.pivot.X + up * rect.pivot.Y;
        return (centre, MathF.Min(up.Length(), right.Length()) / 2f);
    }
}
