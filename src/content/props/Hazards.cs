using Roadworks.Content.Art;
using Roadworks.Content.Sounds;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Props;

namespace Roadworks.Content.Props;

/// <summary>
/// What ends the level when the machine goes there, each in the red and white stripes and each saying why: barriers
/// that stop the job at a touch, open pits and water that it must not drive into.
/// </summary>
public static class Hazards
{
    /// <summary>The layer of the machine, which pits and water look for.</summary>
    const string MachineLayer = "PlayerCar";

    /// <summary>A striped road barrier 2 m wide; touching it ends the level.</summary>
    public static SceneObject Barrier(Transform parent, Vector3 position, float yaw = 0f)
    {
        var barrier = Decor.Barrier(parent, position, yaw);
        barrier.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 0.55f, -0.03f), new Vector3(2.1f, 1.1f, 0.5f)));
        var sound = barrier.AddComponent<SoundSource>(s => (s.clip, s.playOnAwake) = (SoundBank.MetalThud, false));
        barrier.AddComponent<JingtaiBody>(j => j.hitSound = sound);
        Cause(barrier, "The machine hit a barrier. Keep clear of the red and white stripes.");
        return barrier;
    }

    /// <summary>
    /// A row of barriers end to end across a way, from one point to another, as many as it takes to close it.
    /// </summary>
    public static SceneObject[] BarrierLine(Transform parent, Vector3 from, Vector3 to)
    {
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Ceiling(span.Length() / PropModels.BarrierWidth));
        var yaw = MathF.Atan2(span.X, span.Z) * Maths.Rad2Deg - 90f;
        return [.. Enumerable.Range(0, count).Select(i => Barrier(parent, from + span * ((i + 0.5f) / count), yaw))];
    }

    /// <summary>
    /// An open pit of a size, fenced with striped posts and tape and ringed with dug soil; driving into its mouth ends
    /// the level.
    /// </summary>
    public static SceneObject Pit(Transform parent, Vector3 position, Vector2 size, float yaw = 0f)
    {
        var pit = Pieces.Group("OpenPit", parent, position);
        pit.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var mouth = Pieces.Part("Mouth", pit.Transform, PropModels.PitFloor, Materials.Matt, new Vector3(0, RoadPaint.Lift, 0));
        mouth.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        mouth.GetComponent<MeshRenderer>()!.castShadows = false;
        // Heaps of spoil along the two long sides, turned a little each so they do not stand in line.
        var heaps = Pieces.Group("Spoil", pit.Transform).Transform;
        for (var side = -1; side <= 1; side += 2)
            for (var z = -size.Y / 2 + 0.6f; z <= size.Y / 2 - 0.4f; z += 1.3f)
            {
                var heap = Pieces.Part("Heap", heaps, PropModels.Spoil, Materials.Matt,
                    new Vector3(side * (size.X / 2 + 0.75f), 0f, z));
                heap.Transform.LocalRotation = Rotations.Euler(0, 80f + 23f * z * side, 0);
            }
        Fence(pit.Transform, size + new Vector2(0.8f, 0.8f));
        Volume(pit, new Vector3(size.X - 0.4f, 2f, size.Y - 0.4f), "The machine went into an open pit.");
        return pit;
    }

    /// <summary>
    /// A pool of open water with a striped kerb, its ripples drifting; the machine that drives in ends the level. The
    /// surface lies just over the ground at the object's origin.
    /// </summary>
    public static SceneObject Water(Transform parent, Vector3 position, Vector2 size, float yaw = 0f)
    {
        var water = Pieces.Group("Water", parent, position);
        water.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var surface = Pieces.Part("Surface", water.Transform, new MeshBuilder().Add(Shapes.Plane(size.X, size.Y), Color.White).ToMesh("water"), PropLooks.Water(),
            new Vector3(0, 0.06f, 0));
        surface.GetComponent<MeshRenderer>()!.castShadows = false;
        surface.AddComponent<PoolWaterControl>(w => w.waveSpeed = new Vector2(0.02f, 0.05f));
        // The kerb runs round the outside of the water, a metre at a time, in the stripes of whatever ends a run.
        var kerb = Pieces.Group("Kerb", water.Transform).Transform;
        var half = size / 2 + new Vector2(0.125f, 0.125f);
        foreach (var (from, to) in Edges(half))
            Span(kerb, PropModels.PoolKerb, Materials.EndStripe, from, to, 0f);
        Volume(water, new Vector3(size.X - 0.3f, 1.5f, size.Y - 0.3f), "The machine drove into the water.");
        return water;
    }

    /// <summary>Posts at the corners and every two metres, with tape between them at two heights.</summary>
    static void Fence(Transform pit, Vector2 size)
    {
        var fence = Pieces.Group("Fence", pit).Transform;
        var half = size / 2;
        foreach (var (from, to) in Edges(half))
        {
            var length = Vector3.Distance(from, to);
            var steps = Math.Max(1, (int)MathF.Round(length / 2f));
            for (var i = 0; i < steps; i++)
            {
                var at = Vector3.Lerp(from, to, i / (float)steps);
                Pieces.Part("Post", fence, PropModels.TapePost, Materials.EndStripe, at);
                Pieces.Part("Foot", fence, PropModels.TapePostFoot, Materials.Matt, at);
            }
            Span(fence, PropModels.Tape, Materials.EndStripe, from, to, 0.9f);
            Span(fence, PropModels.Tape, Materials.EndStripe, from, to, 0.55f);
        }
    }

    /// <summary>The four sides of a rectangle round the origin, corner to corner, going round clockwise from above.</summary>
    static IEnumerable<(Vector3 from, Vector3 to)> Edges(Vector2 half)
    {
        Vector3[] corners = [new(-half.X, 0, -half.Y), new(-half.X, 0, half.Y), new(half.X, 0, half.Y), new(half.X, 0, -half.Y)];
        for (var i = 0; i < 4; i++) yield return (corners[i], corners[(i + 1) % 4]);
    }

    /// <summary>A metre-long piece along +x stretched from one point to another at a height.</summary>
    static void Span(Transform parent, Mesh piece, Material material, Vector3 from, Vector3 to, float height)
    {
        var part = Pieces.Part("Span", parent, piece, material, from + new Vector3(0, height, 0));
        var d = to - from;
        part.Transform.LocalRotation = Rotations.Euler(0, MathF.Atan2(-d.Z, d.X) * Maths.Rad2Deg, 0);
        part.Transform.LocalScale = new Vector3(d.Length(), 1f, 1f);
    }

    /// <summary>
    /// A stretch of the world that ends the level when the machine gets into it, with nothing to see of its own: for
    /// water or a drop that the scenery already shows. <paramref name="position"/> is the middle of its floor.
    /// </summary>
    public static SceneObject Zone(Transform? parent, string name, Vector3 position, Vector3 size, string why)
    {
        var zone = Pieces.Group(name, parent, position);
        Volume(zone, size, why);
        return zone;
    }

    /// <summary>The trigger over a hazard's mouth, on the layer that rays pass over, with its reason.</summary>
    static void Volume(SceneObject hazard, Vector3 size, string why)
    {
        var volume = Pieces.Group("DeathVolume", hazard.Transform, new Vector3(0, size.Y / 2, 0));
        volume.Layer = IgnoreRaycastLayer;
        volume.AddComponent<BoxCollider>(c => (c.size, c.isTrigger) = (size, true));
        volume.AddComponent<DeathTrigger>(d => d.triggerLayerName = MachineLayer);
        Cause(hazard, why);
    }

    const int IgnoreRaycastLayer = 2;

    static void Cause(SceneObject hazard, string why) => hazard.AddComponent<LossCause>(c => c.detail = why);
}
