/*
 * Drops, moves and collides bodies in small worlds and checks where they come to rest, what rays
 * hit and which contacts are reported. Each test builds its objects in the callback given to
 * PhysicsScene.Run, keeps references to them in captured variables, advances the host by frames or
 * seconds and then reads transforms, velocities or a HitLog. Changes made between frames are
 * checked after at least one further frame, which is when the physics world takes them up.
 */
using System.Numerics;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Physics;

// The queries' class shares its name with this folder's namespace.
using Physics = Roadworks.Platform.Physics.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    [InlineData("capsule lying along x")]
    [InlineData("convex cube")]
    public void A_dropped_body_falls_and_comes_to_rest_on_the_ground(string shape)
    {
        SceneObject? thing = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            thing = new SceneObject("Thing");
            thing.Transform.Position = new Vector3(0f, 3f, 0f);
            switch (shape)
            {
                case "box": thing.AddComponent<BoxCollider>(); break;
                case "ball": thing.AddComponent<SphereCollider>(); break;
                case "capsule lying along x": thing.AddComponent<CapsuleCollider>(c => c.direction = 0); break;
                case "convex cube":
                    // Off-centre points: the hull, not the object's origin, is what rests on the ground.
                    thing.AddComponent<ConvexCollider>(c => c.points =
                    [
                        new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1),
                        new(1, 1, 0), new(1, 0, 1), new(0, 1, 1), new(1, 1, 1),
                    ]);
                    break;
            }
            thing.AddComponent<PhysicsBody>(r => r.mass = 5f);
        });
        host.RunFor(0.3);
        // The upper bound catches a body that never started to fall, the lower one a body that is
        // already down at 0.5. Under earth gravity 0.3 s of fall covers about 0.44 m, from 3 to
        // about 2.56.
        Assert.InRange(thing!.Transform.Position.Y, 0.6f, 2.7f);
        host.RunFor(3);
        // The box, the ball and the lying capsule have their origin in the middle and rest half a
        // metre up. The cube's points run from 0 to 1 in y, so its origin lies at its underside
        // and ends at 0.
        Assert.Equal(shape == "convex cube" ? 0f : 0.5f, thing.Transform.Position.Y, 0.02f);
        Assert.True(thing.GetComponent<PhysicsBody>()!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_hull_made_again_from_the_same_points_is_a_shape_of_its_own_with_the_same_mass_and_bounds()
    {
        Vector3[] points = [new(0, 0, 0), new(2, 0, 0), new(0, 1, 0), new(0, 0, 3), new(1.5f, 1, 2)];
        using var host = PhysicsScene.Run(() => { });
        var first = new SceneObject("First").AddComponent<ConvexCollider>(c => c.points = points).CreateShape(Vector3.One);
        // The spread copies the points into a new array, so the two shapes can agree only through
        // equal values, not through a shared array.
        var again = new SceneObject("Again").AddComponent<ConvexCollider>(c => c.points = [.. points]).CreateShape(Vector3.One);
        Assert.NotSame(first, again);
        first.CalculateMassInertia(out var inertia, out var centre, out var mass);
        again.CalculateMassInertia(out var inertiaAgain, out var centreAgain, out var massAgain);
        // Compared without a tolerance: building a hull from the same points must give the same
        // bits, or runs that should repeat would drift apart.
        Assert.Equal((mass, centre, inertia), (massAgain, centreAgain, inertiaAgain));
        var orientation = Jitter2.LinearMath.JQuaternion.Identity;
        var at = new Jitter2.LinearMath.JVector(1, 2, 3);
        first.CalculateBoundingBox(orientation, at, out var box);
        again.CalculateBoundingBox(orientation, at, out var boxAgain);
        Assert.Equal((box.Min, box.Max), (boxAgain.Min, boxAgain.Max));
    }

    /// <summary>
    /// The second value is the height the box must end below, give or take 0.05, and no more than
    /// 20 under. Resting on the ground it sits at 0.5. Falling freely from 2 for 2 s it drops about
    /// 19.6 m under earth gravity, to about -17.6, which lies between -25 and -4.95.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -5f)]
    public void A_body_falls_through_ground_on_a_layer_it_is_set_to_ignore(bool ignore, float floor)
    {
        SceneObject? box = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground().Layer = 9;
            box = PhysicsScene.Box("Box", new Vector3(0f, 2f, 0f));
            box.Layer = 10;
        });
        // Set as 9 and 10 but read back as 10 and 9, because the pair has no order.
        Physics.IgnoreLayerCollision(9, 10, ignore);
        host.RunFor(2);
        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(10, 9));
        Assert.True(box!.Transform.Position.Y < floor + 0.05f && box.Transform.Position.Y > floor - 20f);
        // Rays are not filtered by the matrix.
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void A_written_transform_moves_the_body_and_keeps_its_velocity()
    {
        SceneObject? box = null;
        using var host = PhysicsScene.Run(() => box = PhysicsScene.Box("Box", new Vector3(0f, 10f, 0f)));
        // Lets the box gather downward speed, so that a velocity lost in the move would show.
        host.Frames(10);
        var before = box!.GetComponent<PhysicsBody>()!.Velocity;
        box.Transform.Position = new Vector3(5f, 20f, 0f);
        host.Frame();
        Assert.Equal(5f, box.Transform.Position.X, 0.001f);
        Assert.InRange(box.Transform.Position.Y, 19.9f, 20f);
        // Falling speed is negative, so a smaller value means the old velocity was kept and
        // gravity added one more frame to it. A velocity reset by the move would come out greater.
        Assert.True(box.GetComponent<PhysicsBody>()!.Velocity.Y < before.Y);
    }

    [Fact]
    public void The_compound_of_a_body_follows_a_part_that_game_code_moves()
    {
        SceneObject? blade = null;
        using var host = PhysicsScene.Run(() =>
        {
            var dozer = new SceneObject("Dozer");
            dozer.AddComponent<BoxCollider>(b => b.size = new Vector3(2f, 1f, 3f));
            dozer.AddComponent<PhysicsBody>(r =>
            {
                r.mass = 5000f;
                // Without gravity the dozer stays where it is, so the rays can be aimed at fixed
                // spots.
                r.useGravity = false;
            });
            blade = new SceneObject("Blade");
            // The blade has a collider but no body of its own, so it joins the dozer's body: a hit
            // names the blade as the object and the dozer as the body.
            blade.Transform.SetParent(dozer.Transform, false);
            blade.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            blade.AddComponent<BoxCollider>(b => b.size = new Vector3(3f, 1f, 0.2f));
        });
        host.Frame();
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, out var hit));
        Assert.Equal("Blade", hit.SceneObject.Name);
        Assert.Equal("Dozer", hit.PhysicsBody!.Name);

        blade!.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        host.Frame();
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 4f), -Vector3.UnitY, out hit));
        Assert.Equal("Blade", hit.SceneObject.Name);
        // The dozer's own box ends at z 1.5 and the blade now spans 3.9 to 4.1, so a hit at 2
        // could come only from a blade shape left behind.
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, 10f));
    }

    /// <summary>
    /// Keeps the reports in the order they arrive. The tests compare the whole list, so a repeated
    /// or missing report fails as well as a wrong name.
    /// </summary>
    sealed class HitLog : Component
    {
        public readonly List<string> seen = [];

        protected internal override void OnCollision(Collision hit) => seen.Add($"hit {hit.SceneObject.Name}");

        protected internal override void OnCollisionEnd(Collision hit) => seen.Add($"end {hit.SceneObject.Name}");
    }

    [Fact]
    public void A_contact_is_reported_to_both_sides_naming_the_other_body_and_ends_when_they_part()
    {
        HitLog? prop = null, ground = null;
        using var host = PhysicsScene.Run(() =>
        {
            ground = PhysicsScene.Ground().AddComponent<HitLog>();
            var box = PhysicsScene.Box("Prop", new Vector3(0f, 1.5f, 0f));
            // The collider sits on a child: the other side still hears of the body's object.
            var part = box.GetComponent<BoxCollider>()!;
            Objects.Destroy(part);
            var child = new SceneObject("Part");
            child.Transform.SetParent(box.Transform, false);
            child.AddComponent<BoxCollider>();
            prop = box.AddComponent<HitLog>();
        });
        host.RunFor(1.5);
        // The box has been lying on the ground for a while, yet there is a single entry: a lasting
        // contact is reported when it begins, not at each step.
        Assert.Equal(["hit Ground"], prop!.seen);
        Assert.Equal(["hit Prop"], ground!.seen);

        prop.GetComponent<PhysicsBody>()!.Velocity = new Vector3(0f, 8f, 0f);
        // Thrown up at 8 m/s, the box is still rising after 0.3 s, about 2 m up under earth
        // gravity, so the contact has ended and no second landing can have been logged.
        host.RunFor(0.3);
        Assert.Equal(["hit Ground", "end Ground"], prop.seen);
        Assert.Equal(["hit Prop", "end Prop"], ground.seen);
    }

    [Fact]
    public void A_world_made_after_another_names_each_static_collider_that_a_body_lands_on()
    {
        // An earlier world has numbered bodies and shapes; the next one starts its numbering afresh.
        using (var earlier = PhysicsScene.Run(() => PhysicsScene.Box("Earlier", Vector3.Zero))) earlier.Frame();

        HitLog? prop = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            var far = new SceneObject("FarSlab");
            // Far out of reach, but a second static collider in the same world: a report that
            // mixed up the two would name FarSlab.
            far.Transform.Position = new Vector3(1000f, -0.5f, 0f);
            far.AddComponent<BoxCollider>(b => b.size = new Vector3(10f, 1f, 10f));
            prop = PhysicsScene.Box("Prop", new Vector3(0f, 1.5f, 0f)).AddComponent<HitLog>();
        });
        host.RunFor(1.5);
        Assert.Equal(["hit Ground"], prop!.seen);
    }
}
