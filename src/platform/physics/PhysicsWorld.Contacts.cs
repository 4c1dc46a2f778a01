using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

// Contacts between solid colliders: the library reports pairs as they begin and end during a step; they are collected
// there and handed to game code after the step, when the poses are written back and hooks may change the world. They
// go out in the order of the pairs' shape ids, not the order the library met them in, which follows its tree of boxes
// and so can differ between processes.
public sealed partial class PhysicsWorld
{
    struct ContactPair
    {
        public Collider a;
        public Collider b;

        /// <summary>b's velocity relative to a's when the pair began, before the step resolved it.</summary>
        public Vector3 impact;
        public Vector3 point;

        /// <summary>Points from b towards a.</summary>
        public Vector3 normal;
        public bool announced;
    }

    readonly Dictionary<ArbiterKey, ContactPair> contacts = [];
    readonly List<ArbiterKey> begun = [];
    readonly List<ContactPair> ended = [];

    static int Compare(ArbiterKey x, ArbiterKey y) => x.Key1 != y.Key1 ? x.Key1.CompareTo(y.Key1) : x.Key2.CompareTo(y.Key2);

    static readonly Comparison<ArbiterKey> ByArbiterKey = Compare;

    static readonly Comparison<ContactPair> ByShapes = (x, y) =>
        Compare(new ArbiterKey(x.a.shape?.ShapeId ?? 0, x.b.shape?.ShapeId ?? 0), new ArbiterKey(y.a.shape?.ShapeId ?? 0, y.b.shape?.ShapeId ?? 0));

    // Made once: subscribing a method group to each body's events would otherwise allocate a delegate per body.
    readonly Action<Arbiter> onBeginContact;
    readonly Action<Arbiter> onEndContact;

    void BeginContact(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        // Both bodies of a pair raise the event.
        if (contacts.ContainsKey(key)) return;
        if (!byShapeId.TryGetValue(key.Key1, out var a) || !byShapeId.TryGetValue(key.Key2, out var b)) return;
        var impact = VelocityOf(b) - VelocityOf(a);
        contacts[key] = new ContactPair { a = a, b = b, impact = impact };
        begun.Add(key);
    }

    static Vector3 VelocityOf(Collider c) => c.shape!.RigidBody.Velocity.V();

    void EndContact(Arbiter arbiter)
    {
        if (contacts.Remove(arbiter.Handle.Data.Key, out var pair) && pair.announced) ended.Add(pair);
    }

    /// <summary>Ends, at once, the contacts of a collider leaving the world; the library drops them without a word.</summary>
    void EndContactsOf(Collider c)
    {
        if (contacts.Count == 0) return;
        List<ArbiterKey>? gone = null;
        foreach (var (key, pair) in contacts)
            if (pair.a == c || pair.b == c) (gone ??= []).Add(key);
        if (gone is null) return;
        gone.Sort(ByArbiterKey);
        foreach (var key in gone)
            if (contacts.Remove(key, out var pair) && pair.announced) SendCollisionEnd(pair);
    }

    void DispatchContacts()
    {
        // Hooks may add or end contacts as they run: work from copies, and check each pair is still there.
        begun.Sort(ByArbiterKey);
        ended.Sort(ByShapes);
        for (var i = 0; i < begun.Count; i++)
        {
            var key = begun[i];
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, key);
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair)) continue;
            if (world!.GetArbiter(key.Key1, key.Key2, out var arbiter)) ReadContact(arbiter, ref pair);
            pair.announced = true;
            var copy = pair;
            Send(copy.a, Hook.Collision, copy.b, new Collision(copy.b, copy.point, copy.normal, copy.impact));
            Send(copy.b, Hook.Collision, copy.a, new Collision(copy.a, copy.point, -copy.normal, -copy.impact));
        }
        begun.Clear();
        for (var i = 0; i < ended.Count; i++) SendCollisionEnd(ended[i]);
        ended.Clear();
    }

    static void ReadContact(Arbiter arbiter, ref ContactPair pair)
    {
        ref var data = ref arbiter.Handle.Data;
        var contact = (data.UsageMask & ContactData.MaskContact0) != 0 ? data.Contact0
            : (data.UsageMask & ContactData.MaskContact1) != 0 ? data.Contact1
            : (data.UsageMask & ContactData.MaskContact2) != 0 ? data.Contact2
            : data.Contact3;
        pair.point = arbiter.Body1.Position.V() + contact.RelativePosition1.V();
        // The library's normal points from its first body to its second.
        var normal = contact.Normal.V();
        pair.normal = pair.a.shape?.RigidBody == arbiter.Body2 ? normal : -normal;
    }

    void SendCollisionEnd(ContactPair pair)
    {
        Send(pair.a, Hook.CollisionEnd, pair.b, new Collision(pair.b, pair.point, pair.normal, Vector3.Zero));
        Send(pair.b, Hook.CollisionEnd, pair.a, new Collision(pair.a, pair.point, -pair.normal, Vector3.Zero));
    }

    enum Hook
    {
        Collision,
        CollisionEnd,
        TriggerEntry,
        TriggerExit,
    }

    readonly List<Component> receivers = [];

    /// <summary>
    /// Calls a hook on the components of a collider's object and, when it differs, of its body's object. Each call is
    /// guarded, so that a fault is logged with its object and the others still hear of it.
    /// </summary>
    void Send(Collider self, Hook hook, Collider other, Collision? collision)
    {
        if (self.IsDestroyed) return;
        var start = receivers.Count;
        receivers.AddRange(self.SceneObject.components);
        var bodyObject = self.owner?.SceneObject;
        if (bodyObject is not null && bodyObject != self.SceneObject) receivers.AddRange(bodyObject.components);
        for (var i = start; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Collision: c.OnCollision(collision!); break;
                    case Hook.CollisionEnd: c.OnCollisionEnd(collision!); break;
                    case Hook.TriggerEntry: c.OnTriggerEntry(other); break;
                    case Hook.TriggerExit: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                engine.ReportFault(c, e);
            }
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }
}
