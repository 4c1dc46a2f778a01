using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>
/// The rigid-body world of the running scenes. Each physics step it passes on what game code changed (moved
/// transforms, moved parts of a compound, settings), applies forces, drag and wheels, steps the bodies, writes their
/// poses back to the transforms, and then reports the step's contacts and trigger entries and exits.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    readonly Engine engine;
    World? world;
    readonly List<PhysicsBody> bodies = [];

    /// <summary>
    /// The static colliders with their transforms and the versions they were placed at, side by side, so that the step's
    /// look for moved ones runs down one array and touches only the transforms.
    /// </summary>
    readonly List<StaticPlacement> statics = [];
    readonly Dictionary<ulong, Collider> byShapeId = [];
    readonly int[] layerMasks = new int[32];
    int lastColliderId;
    Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        // Before any collider of this engine takes a number: a collider's shape is made before the world it goes into.
        RestartIdentities();
        Array.Fill(layerMasks, -1);
        onBeginContact = BeginContact;
        onEndContact = EndContact;
        rayPre = AcceptForRay;
        rayPost = HitsFromOutside;
        sweepPre = AcceptForRay;
        sweepPost = SweepHitsFromOutside;
    }

    /// <summary>The library's world, made when the first body or collider arrives, since it holds several megabytes.</summary>
    internal World World => world ??= CreateWorld();

    World CreateWorld()
    {
        // The library's quicker solver takes contacts in an order that changes from one process to the next, so two runs
        // of the same level with the same keys drift apart by a rounding error in the first steps and end seconds apart.
        // The repeatable one costs little at this world's size (a machine, a few stones, the traffic).
        return new World
        {
            Gravity = gravity.J(),
            BroadPhaseFilter = new ContactFilter(this),
            SolveMode = SolveMode.Deterministic,
        };
    }

    static readonly System.Reflection.FieldInfo? IdCounter =
        typeof(World).GetField("_idCounter", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static);

    /// <summary>
    /// The library numbers bodies and shapes from one counter for the whole process, and the order in which it pairs and
    /// solves contacts follows those numbers; restarting it with each world makes a scene play the same whatever worlds
    /// came before it (a level after other levels, a test after other tests). Numbers need only differ within a world,
    /// and one engine runs at a time.
    /// </summary>
    static void RestartIdentities()
    {
        if (IdCounter is { } field) field.SetValue(null, Activator.CreateInstance(field.FieldType));
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null) world.Gravity = value.J();
        }
    }

    /// <summary>Makes colliders on two layers pass through each other (or collide again); rays are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layerA));
        if (ignore)
        {
            layerMasks[layerA] &= ~(1 << layerB);
            layerMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            layerMasks[layerA] |= 1 << layerB;
            layerMasks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (layerMasks[layerA & 31] & (1 << (layerB & 31))) == 0;

    internal bool LayersCollide(Collider a, Collider b) =>
        (layerMasks[a.SceneObject.Layer & 31] & (1 << (b.SceneObject.Layer & 31))) != 0;

    /// <summary>Advances the bodies by one step and reports the step's contacts.</summary>
    internal void Simulate(float step)
    {
        if (world is null || step <= 0f) return;
        PassOnSceneChanges(step);
        StepWheels(step);
        world.Step(step, false);
        WritePosesBack();
        FindTriggerOverlaps(step);
        DispatchContacts();
        DispatchTriggers();
    }

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    struct StaticPlacement
    {
        public Transform transform;
        public int version;
        public Collider collider;
    }

    /// <summary>Keeps triggers out of contacts, and applies the layer collision matrix.</summary>
    sealed class ContactFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            var ca = a.collider;
            var cb = b.collider;
            if (ca.actsAsTrigger || cb.actsAsTrigger || ca.IsDestroyed || cb.IsDestroyed) return false;
            return owner.LayersCollide(ca, cb);
        }
    }
}
