using Roadworks.Core;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Raises a body's drag as it speeds up, from its own at one speed to a greater one at another, and never lets it go
/// faster than a top speed. Rests while the game is stopped.
/// </summary>
public sealed class SimpleVelocityLimiter : Component
{
    /// <summary>Metres a second from which the drag grows.</summary>
    public float dragStartVelocity;

    /// <summary>Metres a second at which the drag reaches <see cref="maxDrag"/>.</summary>
    public float dragMaxVelocity;

    /// <summary>Metres a second the body may not exceed.</summary>
    public float maxVelocity;

    public float maxDrag = 1f;

    public float originalDrag;
    public PhysicsBody? rb;
    public float sqrDragStartVelocity;
    public float sqrDragVelocityRange;
    public float sqrMaxVelocity;

    public void Initialize(float dragStartVelocity, float dragMaxVelocity, float maxVelocity, float maxDrag)
    {
        this.dragStartVelocity = dragStartVelocity;
        this.dragMaxVelocity = dragMaxVelocity;
        this.maxVelocity = maxVelocity;
        this.maxDrag = maxDrag;
        Derive();
    }

    protected override void OnCreate()
    {
        rb = GetComponent<PhysicsBody>();
        originalDrag = rb?.drag ?? 0f;
        Derive();
    }

    protected override void OnPhysicsStep()
    {
        if (GameData.isStop || !rb.Exists()) return;
        var velocity = rb.Velocity;
        var s = velocity.LengthSquared();
        if (s <= sqrDragStartVelocity)
        {
            rb.drag = originalDrag;
            return;
        }
        // An empty range jumps to the full drag as soon as the start speed is passed.
        var share = sqrDragVelocityRange > 0f ? Maths.Clamp01((s - sqrDragStartVelocity) / sqrDragVelocityRange) : 1f;
        rb.drag = Maths.Lerp(originalDrag, maxDrag, share);
        if (s > sqrMaxVelocity) rb.Velocity = velocity / MathF.Sqrt(s) * maxVelocity;
    }

    void Derive()
    {
        sqrDragStartVelocity = dragStartVelocity * dragStartVelocity;
        sqrDragVelocityRange = dragMaxVelocity * dragMaxVelocity - sqrDragStartVelocity;
        sqrMaxVelocity = maxVelocity * maxVelocity;
    }
}
