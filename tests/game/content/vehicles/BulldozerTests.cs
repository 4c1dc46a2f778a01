/*
 * Checks the bulldozer's build: where its parts stand, how the blade and lift joints move, how the
 * belts are textured, how the lamps light and whether a copy is self-contained. Tests open with
 * Machine, which starts a game and returns the machine with its parts, its body kinematic so that
 * nothing but the test moves it. Joints are then driven without running frames, through Sweep or
 * single steps, and positions are mostly compared in the car's own space. Lowest and Corners give
 * the heights for the ground clearance test.
 */
using Roadworks.Content.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Content.Vehicles;

public sealed class BulldozerTests
{
    /// <summary>A running game with a bulldozer held on its spot, and a frame of 0.02 s for joints stepped by hand.</summary>
    static (TestGame game, SceneObject car, BulldozerParts parts) Machine(Vector3 position = default, float yaw = 0f)
    {
        // The game is handed over running, so the caller has to dispose it; each test does so with
        // a using on the returned value.
        var game = TestGame.Started();
        game.Frame(0.02);
        var car = Bulldozer.Build(position, yaw);
        var parts = car.GetComponent<BulldozerParts>()!;
        parts.body!.isKinematic = true;
        return (game, car, parts);
    }

    /// <summary>Steps a joint by hand until it reads the given end of its sweep.</summary>
    static void Sweep(RotationItem joint, int percent)
    {
        // The cap of 2000 steps lets a joint that never arrives fail the assertion below instead
        // of hanging the run. Any percent other than 100 steps downwards, so 0 and 100 are the
        // ends to ask for.
        for (var i = 0; i < 2000 && joint.GetCurrentValuePercent() != percent; i++) joint.StepAction(percent == 100 ? 1f : -1f);
        Assert.Equal(percent, joint.GetCurrentValuePercent());
    }

    /// <summary>
    /// Takes a part's world position back into the car's space, which removes the place and yaw
    /// given to Machine, so the same limits hold wherever the car stands.
    /// </summary>
    static Vector3 Local(SceneObject car, Transform part) => car.Transform.InverseTransformPoint(part.Position);

    [Fact]
    public void The_machine_is_a_car_whose_named_parts_stand_where_the_game_expects_them()
    {
        // The machine stands off the origin and turned, so a part placed in world space instead of
        // the car's would miss its mark.
        var (game, car, parts) = Machine(new Vector3(12f, 0f, -4f), yaw: 30f);
        using var _ = game;
        Assert.Equal("Car", car.Name);
        foreach (var name in new[] { "AnchorPoint", "COM", "CabView" }) Assert.NotNull(car.Transform.Find(name));
        Assert.True(Local(car, parts.centreOfMass!).Y < 1f, "the centre of mass sits low");
        Assert.Equal(parts.centreOfMass!.LocalPosition, parts.body!.CenterOfMass);

        // The frame turns on trunnions over the tracks' middle; the blade hangs ahead of the tracks on the arms' pins.
        var frame = Local(car, parts.liftFrameHinge!);
        var sprocket = Local(car, parts.leftTrack.sprocket!);
        var idler = Local(car, parts.leftTrack.idler!);
        // InRange wants the lower bound first, so this also requires the sprocket to be behind the
        // idler.
        Assert.InRange(frame.Z, sprocket.Z, idler.Z);
        // The idler's centre plus the end wheel's radius is the front of the track's wheels, and
        // the blade's pins must lie beyond it.
        Assert.True(Local(car, parts.bladeHinge!).Z > idler.Z + parts.leftTrack.endWheelRadius);
        Assert.Same(parts.liftFrameHinge!.Transform, parts.bladeHinge!.Parent);

        foreach (var (cylinder, side) in new[] { (parts.liftCylinderLeft!, "Left"), (parts.liftCylinderRight!, "Right") })
        {
            Assert.Equal($"LiftCylinder{side}Root", cylinder.itemSupportRoot!.Name);
            Assert.Equal($"LiftCylinder{side}Target", cylinder.itemSupportTarget!.Name);
            Assert.Same(parts.liftFrameJoint, cylinder.itemSupportRotationTarget);
        }

        // Each driving wheel is over a road wheel's hub, and one of the given radius touches the ground with the belt.
        foreach (var (wheels, track, prefix) in new[] { (parts.leftWheels, parts.leftTrack, "leftWheels"),
                     (parts.rightWheels, parts.rightTrack, "rightWheels") })
        {
            Assert.Equal(5, wheels.Length);
            for (var i = 0; i < wheels.Length; i++)
            {
                Assert.Equal(prefix + (i + 1), wheels[i].Name);
                // The two arrays have to run in the same order: driving wheel i sits on road wheel
                // i, not merely on one of them.
                Assert.True(Vector3.Distance(wheels[i].Position, track.roadWheels[i].Position) < 1e-4f);
                // The hub's height less the wheel radius is the lowest point of the wheel, which
                // must be at ground height to three decimals.
                Assert.Equal(0f, Local(car, wheels[i]).Y - parts.groundWheelRadius, 3);
            }
            Assert.Equal(0f, track.belt!.mesh!.BoundsMin.Y, 3);
        }
    }

    [Fact]
    public void The_machine_is_built_of_at_least_thirty_drawn_parts_with_edges_to_catch_the_light()
    {
        var (game, car, _) = Machine();
        using var _g = game;
        var renderers = car.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.True(renderers.Count >= 30, $"only {renderers.Count} parts");
        Assert.All(renderers, r => Assert.True(r.mesh!.Triangles.Length > 12, $"{r.Name} is a bare box or less"));
    }

    [Fact]
    public void Lowering_the_blade_rolls_it_forward_about_its_pins_across_the_machine()
    {
        var (game, car, parts) = Machine(new Vector3(3f, 0f, 2f), yaw: -50f);
        using var _ = game;
        var hinge = parts.bladeHinge!;
        var top = car.Transform.Find("LiftFrameHinge/BladeHinge/Blade")!;
        var pin = hinge.Position;
        // One corner of the blade's mesh is followed through the move. It goes from mesh space to
        // world and then to car space, so the car's yaw of -50 degrees doesn't mix its sideways
        // and forward parts.
        var before = car.Transform.InverseTransformPoint(top.TransformPoint(top.GetComponent<MeshRenderer>()!.mesh!.BoundsMax));

        // Only the blade joint is swept. The frame that carries its hinge stays where it is, which
        // is why the pins can be expected not to move.
        Sweep(parts.bladeJoint!, 100);

        var after = car.Transform.InverseTransformPoint(top.TransformPoint(top.GetComponent<MeshRenderer>()!.mesh!.BoundsMax));
        Assert.True(Vector3.Distance(pin, hinge.Position) < 1e-4f, "the pins stay put");
        // A turn about the machine's sideways axis keeps a point's X and its distance from the
        // pin. These two checks together with the forward shift below rule out a tilted axis, a
        // slide and a turn the wrong way.
        Assert.Equal(before.X, after.X, 3);
        var pinLocal = car.Transform.InverseTransformPoint(pin);
        Assert.Equal(Vector3.Distance(before, pinLocal), Vector3.Distance(after, pinLocal), 3);
        Assert.True(after.Z > before.Z + 0.02f, "the top of the blade comes forward");
        Assert.Equal(Vector3.UnitX, Vector3.Normalize(car.Transform.InverseTransformDirection(hinge.Right)), new Vec3Near());
    }

    [Fact]
    public void Down_the_blade_skims_the_ground_and_raised_it_clears_a_kerb()
    {
        var (game, car, parts) = Machine();
        using var _ = game;
        Assert.True(Lowest(car, parts) > 0.4f, "raised for travel as built");

        Sweep(parts.liftFrameJoint!, 100);
        Sweep(parts.bladeJoint!, 100);

        // Both joints at 100 give the lowest pose. The lower bound matters as much as the upper
        // one: under 0.01 the blade would touch the ground, over 0.08 it would ride above what it
        // should scrape.
        Assert.InRange(Lowest(car, parts), 0.01f, 0.08f);
        // The colliders are checked apart from the drawn meshes, because a box can reach lower
        // than the blade it stands for. The machine is built at height zero, so world Y is the
        // height above ground.
        foreach (var box in parts.bladeColliders)
            Assert.True(Corners(box).Min(c => c.Y) > 0f, $"{box.Name} would drag on the ground");
    }

    [Fact]
    public void The_lift_cylinders_follow_the_frame_with_the_rod_always_inside_its_barrel()
    {
        var (game, car, parts) = Machine(new Vector3(-5f, 0f, 8f), yaw: 120f);
        using var _ = game;
        var frame = parts.liftFrameJoint!;
        var strokes = new List<float>();
        // Step 0 moves nothing, so the pose as built is checked too. After that the frame goes
        // down one step at a time until it reads 100 percent, or the cap ends the loop.
        for (var step = 0; step < 2000 && (step == 0 || frame.GetCurrentValuePercent() < 100); step++)
        {
            if (step > 0) frame.StepAction(1f);
            // No frame runs between the step and these checks, so stepping the frame joint must
            // itself bring the cylinders into line.
            foreach (var cylinder in new[] { parts.liftCylinderLeft!, parts.liftCylinderRight! })
            {
                Transform barrel = cylinder.itemSupportRoot!, rod = cylinder.itemSupportTarget!;
                var line = rod.Position - barrel.Position;
                // A dot product of 0.9999 between unit vectors allows about 0.8 degrees of error.
                Assert.True(Vector3.Dot(Vector3.Normalize(line), barrel.Forward) > 0.9999f, "the barrel points at the rod");
                Assert.True(Vector3.Dot(barrel.Forward, rod.Forward) > 0.9999f, "the halves are in line");
                var barrelLength = barrel.GetComponent<MeshRenderer>()!.mesh!.BoundsMax.Z;
                var rodLength = -rod.GetComponent<MeshRenderer>()!.mesh!.BoundsMin.Z;
                // The rod's mesh runs back from its pin, so its length is the negated lower Z
                // bound. Taking it from the distance between the pins tells how far along the
                // barrel the inner end lies: pins 1.5 apart with a rod of 1.0 would put it at 0.5.
                // Below zero it would poke out of the back, beyond barrelLength it would have left
                // the barrel.
                var rodEnd = line.Length() - rodLength;
                Assert.InRange(rodEnd, 0f, barrelLength);
                strokes.Add(line.Length());
            }
        }
        Assert.True(strokes.Max() - strokes.Min() > 0.3f, "the rod slides out as the frame goes down");
    }

    [Fact]
    public void A_belt_texture_runs_backwards_along_the_ground_as_its_offset_grows_and_meets_itself_at_the_seam()
    {
        var (game, _, parts) = Machine();
        using var _g = game;
        foreach (var track in new[] { parts.leftTrack, parts.rightTrack })
        {
            var mesh = track.belt!.mesh!;
            Assert.Same(track.beltMaterial, track.belt.material);
            var shoes = mesh.Uvs.Max(uv => uv.Y);
            // The texture repeats once per unit of v, so the loop closes without a visible break
            // only when its length in v is a whole number.
            Assert.Equal(MathF.Round(shoes), shoes, 3);
            // On the ground run v grows forwards at the rate the offset is given per metre, so a growing offset
            // carries the pattern backwards under the machine as it drives forward, as fast as the ground goes by.
            var ground = Enumerable.Range(0, mesh.Vertices.Length)
                .Where(i => mesh.Vertices[i].Y < 1e-3f && MathF.Abs(mesh.Vertices[i].Z) < 0.8f)
                .OrderBy(i => mesh.Vertices[i].Z).ToArray();
            var (back, front) = (ground[0], ground[^1]);
            var rate = (mesh.Uvs[front].Y - mesh.Uvs[back].Y) / (mesh.Vertices[front].Z - mesh.Vertices[back].Z);
            Assert.Equal(track.beltOffsetPerMetre.Y, rate, 3);
        }
        // The offset is set on the material, so a shared one would make both belts run alike even
        // when the tracks turn at different speeds.
        Assert.NotSame(parts.leftTrack.beltMaterial, parts.rightTrack.beltMaterial);
    }

    [Fact]
    public void Switching_a_lamp_on_lights_its_lens_and_leaves_the_others_dark()
    {
        var (game, car, parts) = Machine();
        using var _ = game;
        // Reads the emission of the lens that hangs under the lamp, so the tests judge what is
        // drawn and not the Enabled flag they have just set.
        float Glow(Light light) => light.Transform.Find("Lens")!.SceneObject.GetComponent<MeshRenderer>()!.material!.Emission;

        parts.brakeLightLeft!.Enabled = true;
        // The lens is read after a frame has run, here and after switching off, so it has had an
        // update in which to follow the flag.
        game.Frame();
        Assert.True(Glow(parts.brakeLightLeft) > 0.5f);
        Assert.True(Glow(parts.brakeLightRight!) < 0.2f);
        Assert.True(Glow(parts.turnLightLeft!) < 0.2f);

        parts.brakeLightLeft.Enabled = false;
        game.Frame();
        Assert.True(Glow(parts.brakeLightLeft) < 0.2f);
        Assert.Equal(4, parts.workLamps.Length);
        Assert.False(car.GetComponentsInChildren<Light>().Any(l => l.Enabled), "every lamp starts switched off");
    }

    [Fact]
    public void A_copy_of_the_machine_lists_its_own_parts_and_not_the_original_s()
    {
        var (game, car, parts) = Machine();
        using var _ = game;
        var copy = Objects.Instantiate(car, new Vector3(20f, 0f, 0f), Quaternion.Identity).GetComponent<BulldozerParts>()!;
        // The sample takes references held in different ways: directly, through another component,
        // inside a track and in arrays. Each has to point into the copy, or moving the copy would
        // move parts of the first machine.
        Component[] mine = [copy.bladeJoint!, copy.liftCylinderLeft!.itemSupportTarget!, copy.leftTrack.sprocket!,
            copy.rightTrack.roadWheels[2], copy.brakeLightLeft!, copy.leftWheels[0], copy.bladeColliders[1], copy.cabView!];
        Assert.All(mine, part => Assert.Same(copy.Transform, part.Transform.Root));
        Assert.Same(copy.liftFrameJoint, copy.liftCylinderRight!.itemSupportRotationTarget);
        // The track record itself must be separate as well, since its fields would otherwise be
        // shared by both machines.
        Assert.NotSame(parts.leftTrack, copy.leftTrack);
    }

    /// <summary>
    /// Goes through each vertex under the blade's hinge instead of the mesh bounds, because the
    /// corners of a turned bounding box can hang lower than the mesh inside it. The height is in
    /// the car's space.
    /// </summary>
    static float Lowest(SceneObject car, BulldozerParts parts) =>
        parts.bladeHinge!.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.mesh!.Vertices.Select(v => car.Transform.InverseTransformPoint(r.Transform.TransformPoint(v)).Y))
            .Min();

    /// <summary>
    /// Yields the eight corners in world space, so the box's own turn and scale count.
    /// </summary>
    static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        for (var i = 0; i < 8; i++)
        {
            // The three binary digits of i choose the sign on X, Y and Z. For i = 5 they give 1, 0
            // and 1, so the corner is at +X, -Y, +Z.
            var corner = box.center + box.size / 2 * new Vector3(i % 2 * 2 - 1, i / 2 % 2 * 2 - 1, i / 4 * 2 - 1);
            yield return box.Transform.TransformPoint(corner);
        }
    }

    /// <summary>
    /// Compares vectors by distance, for results that carry rounding error from several transforms.
    /// </summary>
    sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and two that are near each other
        /// could hash apart, so they all share one value.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
