using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Art;

/// <summary>Loose things for a test ground: cones, barriers and a ramp, each an object ready to place.</summary>
public static class Props
{
    static Mesh? coneMesh, barrierStripes, barrierFrame, rampMesh, rampStripes;

    /// <summary>The ramp's size: 3 m wide, 0.8 m high at its top end, 5 m long, rising along +z.</summary>
    public static readonly Vector3 RampSize = new(3f, 0.8f, 5f);

    /// <summary>A traffic cone 0.7 m tall with two white bands, its origin on the ground.</summary>
    public static SceneObject Cone(Transform parent, Vector3 position)
    {
        coneMesh ??= ConeMesh();
        return Pieces.Part("Cone", parent, coneMesh, Materials.Matt, position);
    }

    static Mesh ConeMesh()
    {
        var body = Path2D.Through([new(0, 0.04f), new(0.17f, 0.04f), new(0.04f, 0.7f), new(0, 0.7f)], [0, 0.02f, 0.03f, 0], 2);
        var b = new MeshBuilder()
            .Add(Shapes.Lathe(body, 20), Palette.Cone)
            .Add(Shapes.BevelledBox(new Vector3(0.44f, 0.05f, 0.44f), 0.02f, 2), Palette.Cone.Shade(0.85f),
                Placement.At(0, 0.025f, 0));
        // The bands sit just proud of the cone at the heights where it is that wide.
        foreach (var (y, h) in new[] { (0.36f, 0.09f), (0.52f, 0.07f) })
        {
            var r = 0.17f - 0.13f * (y - 0.04f) / 0.66f;
            var band = Path2D.Through([new(r - 0.02f, -h / 2), new(r + 0.008f + 0.01f, -h / 2),
                new(r + 0.008f - 0.01f, h / 2), new(r - 0.02f, h / 2)],
                closed: true);
            b.Add(Shapes.Lathe(band, 20), Color.White, Placement.At(0, y, 0));
        }
        return b.ToMesh("cone");
    }

    /// <summary>
    /// A road barrier 2 m wide: a board in red and white stripes on two legs, for where something ends. Its origin is
    /// on the ground under the board's middle.
    /// </summary>
    public static SceneObject Barrier(Transform parent, Vector3 position, float yaw = 0f)
    {
        barrierStripes ??= new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(2f, 0.3f, 0.06f), 0.02f, 2), Color.White,
            Placement.At(0, 0.85f, 0)).ToMesh("barrier board");
        barrierFrame ??= BarrierFrame();
        var barrier = Pieces.Group("Barrier", parent, position);
        barrier.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        Pieces.Part("Board", barrier.Transform, barrierStripes, Materials.EndStripe);
        Pieces.Part("Frame", barrier.Transform, barrierFrame, Materials.Matt);
        return barrier;
    }

    static Mesh BarrierFrame()
    {
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.07f, 1.0f, 0.07f), 0.02f, 2), Palette.Paint, Placement.At(0.85f,
            0.5f, -0.06f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.12f, 0.05f, 0.7f), 0.02f, 2), Palette.Trim, Placement.At(0.85f,
            0.025f, -0.06f));
        // Each leg stands on a heavy foot block, which is what keeps a barrier up in a breeze.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.22f, 0.12f, 0.3f), 0.04f, 2), Palette.Charcoal,
            Placement.At(0.85f, 0.06f, -0.06f));
        return b.ToMesh("barrier frame");
    }

    /// <summary>A concrete ramp with a hazard-striped lip, its origin on the ground under its middle.</summary>
    public static SceneObject Ramp(Transform parent, Vector3 position, float yaw = 0f)
    {
        rampMesh ??= new MeshBuilder().Add(Shapes.Wedge(RampSize, 0.06f, 2), Palette.Concrete, Placement.At(0, RampSize.Y / 2, 0))
            .ToMesh("ramp");
        rampStripes ??= new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(RampSize.X + 0.02f, 0.1f, 0.12f), 0.02f,
            2), Color.White,
            Placement.At(0, RampSize.Y - 0.04f, RampSize.Z / 2 - 0.05f)).ToMesh("ramp lip");
        var ramp = Pieces.Group("Ramp", parent, position);
        ramp.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        Pieces.Part("Slope", ramp.Transform, rampMesh, Materials.Matt);
        Pieces.Part("Lip", ramp.Transform, rampStripes, Materials.Hazard);
        return ramp;
    }
}
