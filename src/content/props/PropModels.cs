using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Props;

/// <summary>
/// The meshes of the level props, each built once and shared. Every model stands with its origin on the ground under
/// its middle, facing +z.
/// </summary>
public static class PropModels
{
    static Mesh? cone, barrel, crate, barrierBoard, barrierFrame, tapePost, tape, spoil, pitFloor, poolKerb, doorLeaf, doorFrame,
        trunk, canopy, treeShadow, postFoot;

    public const float ConeHeight = 0.7f;

    /// <summary>An oil drum: 0.6 m across, 0.9 m tall.</summary>
    public const float BarrelRadius = 0.3f, BarrelHeight = 0.9f;

    /// <summary>A wooden crate 0.8 m on a side.</summary>
    public const float CrateSize = 0.8f;

    public const float BarrierWidth = 2f;

    static readonly Color BarrelBlue = Color.Hex("#3E6FB0");
    static readonly Color Timber = Color.Hex("#C89B5E");
    static readonly Color Bark = Color.Hex("#6E4B32");
    static readonly Color Leaves = Color.Hex("#5E9E45");

    /// <summary>A traffic cone with two white bands.</summary>
    public static Mesh Cone => cone ??= BuildCone();

    static Mesh BuildCone()
    {
        var body = Path2D.Through([new(0, 0.04f), new(0.17f, 0.04f), new(0.04f, ConeHeight), new(0, ConeHeight)],
            [0, 0.02f, 0.03f, 0], 2);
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

    /// <summary>A blue drum with two rolling hoops and a lid with its bung.</summary>
    public static Mesh Barrel => barrel ??= new MeshBuilder()
        .Add(Shapes.Cylinder(BarrelRadius, BarrelHeight, 20, 0.03f), BarrelBlue, Placement.At(0, BarrelHeight / 2, 0))
        .Add(Shapes.Cylinder(BarrelRadius + 0.015f, 0.04f, 20, 0.01f), BarrelBlue.Shade(0.8f), Placement.At(0, 0.3f, 0))
        .Add(Shapes.Cylinder(BarrelRadius + 0.015f, 0.04f, 20, 0.01f), BarrelBlue.Shade(0.8f), Placement.At(0, 0.6f, 0))
        .Add(Shapes.Cylinder(0.05f, 0.02f, 10, 0.005f), Palette.Steel, Placement.At(0.15f, BarrelHeight + 0.005f, 0.05f))
        .ToMesh("barrel");

    /// <summary>A slatted crate: a box with a frame of darker battens on every face.</summary>
    public static Mesh Crate => crate ??= BuildCrate();

    static Mesh BuildCrate()
    {
        const float s = CrateSize, half = s / 2, batten = 0.08f;
        var b = new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(s - 0.04f), 0.02f, 1), Timber, Placement.At(0, half, 0));
        var dark = Timber.Shade(0.78f);
        // The twelve edges, each a batten standing a little proud of the faces.
        foreach (var x in new[] { -1, 1 })
            foreach (var z in new[] { -1, 1 })
                b.Add(Shapes.BevelledBox(new Vector3(batten, s, batten), 0.015f, 1), dark,
                    Placement.At(x * (half - batten / 2 + 0.01f), half, z * (half - batten / 2 + 0.01f)));
        foreach (var y in new[] { batten / 2, s - batten / 2 })
        {
            foreach (var z in new[] { -1, 1 })
                b.Add(Shapes.BevelledBox(new Vector3(s, batten, batten), 0.015f, 1), dark,
                    Placement.At(0, y, z * (half - batten / 2 + 0.01f)));
            foreach (var x in new[] { -1, 1 })
                b.Add(Shapes.BevelledBox(new Vector3(batten, batten, s), 0.015f, 1), dark,
                    Placement.At(x * (half - batten / 2 + 0.01f), y, 0));
        }
        // A diagonal brace on the two broad sides.
        foreach (var z in new[] { -1, 1 })
            b.Add(Shapes.BevelledBox(new Vector3(s * 1.25f, batten, 0.03f), 0.01f, 1), dark,
                Placement.At(0, half, z * (half + 0.005f)).Turned(0, 0, 45));
        return b.ToMesh("crate");
    }

    /// <summary>The barrier's board, to be drawn in the red and white stripes.</summary>
    public static Mesh BarrierBoard => barrierBoard ??= new MeshBuilder()
        .Add(Shapes.Box(BarrierWidth, 0.3f, 0.06f), Color.White, Placement.At(0, 0.85f, 0))
        .ToMesh("barrier board");

    /// <summary>The barrier's two legs on their heavy feet.</summary>
    public static Mesh BarrierFrame => barrierFrame ??= BuildBarrierFrame();

    static Mesh BuildBarrierFrame()
    {
        var b = new MeshBuilder();
        // Plain boxes for the thin parts: a bevel there is too fine to see and costs eight times the triangles.
        b.AddPair(Shapes.Box(0.07f, 1.0f, 0.07f), Palette.Paint, Placement.At(0.85f, 0.5f, -0.06f));
        b.AddPair(Shapes.Box(0.12f, 0.05f, 0.7f), Palette.Trim, Placement.At(0.85f, 0.025f, -0.06f));
        // Each leg stands on a heavy foot block, which is what keeps a barrier up in a breeze.
        b.AddPair(Shapes.Box(0.22f, 0.12f, 0.3f), Palette.Charcoal, Placement.At(0.85f, 0.06f, -0.06f));
        return b.ToMesh("barrier frame");
    }

    /// <summary>A striped post 1 m tall on a round rubber foot, for the tape round a pit.</summary>
    public static Mesh TapePost => tapePost ??= new MeshBuilder()
        .Add(Shapes.Cylinder(0.045f, 1f, 8), Color.White, Placement.At(0, 0.5f, 0))
        .ToMesh("tape post");

    public static Mesh TapePostFoot => postFoot ??= new MeshBuilder()
        .Add(Shapes.Cylinder(0.16f, 0.06f, 8), Palette.Charcoal, Placement.At(0, 0.03f, 0))
        .ToMesh("tape post foot");

    /// <summary>A metre of tape, 8 cm high, along +x from the origin; it is stretched to each span.</summary>
    public static Mesh Tape => tape ??= new MeshBuilder()
        .Add(Shapes.Box(1f, 0.08f, 0.01f), Color.White, Placement.At(0.5f, 0, 0))
        .ToMesh("tape");

    /// <summary>A heap of dug soil a metre long, lumpy so that the heaps round a pit do not repeat.</summary>
    public static Mesh Spoil => spoil ??= new MeshBuilder()
        .Add(Shapes.Sphere(0.5f, 6), Palette.Soil, Placement.At(0, 0, 0).Scaled(1.2f, 0.5f, 0.8f))
        .Add(Shapes.Sphere(0.35f, 5), Palette.Soil.Shade(0.9f), Placement.At(0.4f, 0.05f, 0.1f).Scaled(1f, 0.6f, 1f))
        .Add(Shapes.Sphere(0.3f, 5), Palette.Soil.Shade(1.08f), Placement.At(-0.45f, 0.02f, -0.05f).Scaled(1f, 0.55f, 1f))
        .ToMesh("spoil");

    /// <summary>
    /// The mouth of a pit a metre square: dark soil that darkens towards its middle, so it reads as depth from above,
    /// with a lip of lighter dug earth.
    /// </summary>
    public static Mesh PitFloor => pitFloor ??= BuildPitFloor();

    static Mesh BuildPitFloor()
    {
        var b = new MeshBuilder();
        var rings = 5;
        for (var i = 0; i < rings; i++)
        {
            var size = 1f - i / (float)rings;
            b.Add(Shapes.Plane(size, size), Palette.Soil.Shade(0.7f - 0.1f * i), Placement.At(0, 0.004f * i, 0));
        }
        return b.ToMesh("pit floor");
    }

    /// <summary>A metre of the low kerb round a pool, along +x, to be drawn in the red and white stripes.</summary>
    public static Mesh PoolKerb => poolKerb ??= new MeshBuilder()
        .Add(Shapes.BevelledBox(new Vector3(1f, 0.25f, 0.25f), 0.04f, 2), Color.White, Placement.At(0.5f, 0.125f, 0))
        .ToMesh("pool kerb");

    /// <summary>A door leaf a metre wide and 3.2 m tall, hung from its hinge at the origin and reaching along +x.</summary>
    public static Mesh DoorLeaf => doorLeaf ??= BuildDoorLeaf();

    static Mesh BuildDoorLeaf()
    {
        var green = Color.Hex("#4F7F6A");
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1f, 3.2f, 0.08f), 0.02f, 1), green, Placement.At(0.5f, 1.6f, 0));
        // Ribs across the leaf, as on a sheet-steel door.
        for (var i = 0; i < 7; i++)
            b.Add(Shapes.BevelledBox(new Vector3(0.94f, 0.05f, 0.03f), 0.01f, 1), green.Shade(0.85f),
                Placement.At(0.5f, 0.3f + i * 0.44f, 0.05f));
        b.Add(Shapes.BevelledBox(new Vector3(0.05f, 0.3f, 0.05f), 0.015f, 1), Palette.Steel, Placement.At(0.88f, 1.1f, 0.07f));
        return b.ToMesh("door leaf");
    }

    /// <summary>The frame of a double door 2 m wide: two posts and a lintel, in concrete.</summary>
    public static Mesh DoorFrame => doorFrame ??= new MeshBuilder()
        .AddPair(Shapes.BevelledBox(new Vector3(0.3f, 3.5f, 0.4f), 0.03f, 2), Palette.Concrete, Placement.At(1.15f, 1.75f, 0))
        .Add(Shapes.BevelledBox(new Vector3(2.6f, 0.3f, 0.4f), 0.03f, 2), Palette.Concrete, Placement.At(0, 3.35f, 0))
        .ToMesh("door frame");

    public static Mesh Trunk => trunk ??= new MeshBuilder()
        .Add(Shapes.Cylinder(0.14f, 2.2f, 10, 0.02f), Bark, Placement.At(0, 1.1f, 0))
        .ToMesh("tree trunk");

    /// <summary>Three rounded clumps of leaves, each a low sphere so the facets show.</summary>
    public static Mesh Canopy => canopy ??= new MeshBuilder()
        .Add(Shapes.Sphere(1.3f, 10), Leaves, Placement.At(0, 3.0f, 0))
        .Add(Shapes.Sphere(0.95f, 10), Leaves.Shade(1.1f), Placement.At(0.7f, 3.6f, 0.3f))
        .Add(Shapes.Sphere(0.9f, 10), Leaves.Shade(0.88f), Placement.At(-0.6f, 3.5f, -0.4f))
        .ToMesh("tree canopy");

    /// <summary>
    /// The shade under the canopy where the sun's shadow does not reach: two faint ovals, the outer lighter, leaning away
    /// along +z.
    /// </summary>
    public static Mesh TreeShadow => treeShadow ??= new MeshBuilder()
        .Add(Shapes.Cylinder(1f, 0.005f, 20), Color.Black.WithAlpha(0.08f), Placement.At(0, 0, 0.5f).Scaled(1.5f, 1f, 1.9f))
        .Add(Shapes.Cylinder(1f, 0.005f, 20), Color.Black.WithAlpha(0.1f), Placement.At(0, 0.003f, 0.3f).Scaled(0.9f, 1f, 1.1f))
        .ToMesh("tree shadow");
}
