using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// An operator's cab: a yellow tub, posts, glass on four sides with wipers, a roof and mirrors, of the size a machine
/// gives it; the bulldozer's adds rails along its hood and steps off its fenders.
/// </summary>
static class DozerCab
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;
    const float Post = 0.09f;

    /// <summary>Where a cab stands in its machine's space: its front and back, half width, floor, sill, eaves and roof.</summary>
    public sealed record Shape(float front, float back, float halfWidth, float deck, float sill, float eaves, float roof)
    {
        public float Length => front - back;

        public float Middle => (front + back) / 2;
    }

    static readonly Shape Dozer = new(CabFront, CabBack, CabHalfWidth, Deck, CabSill, CabEaves, RoofTop);

    public static void Build(Transform body)
    {
        Build(body, Dozer);
        Pieces.Part("Rails", body, Rails(), Materials.Matt);
        Pieces.Part("Steps", body, Steps(), Materials.Matt);
    }

    /// <summary>The tub, posts, glass, trim and roof of a cab of this shape.</summary>
    public static void Build(Transform body, Shape c)
    {
        Pieces.Part("Cab", body, Shell(c), Materials.Painted);
        Pieces.Part("CabGlass", body, Glass(c), Materials.Glass);
        Pieces.Part("CabTrim", body, Trim(c), Materials.Matt);
        Pieces.Part("Roof", body, Roof(c), Materials.Painted);
    }

    static Mesh Shell(Shape c)
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(c.halfWidth * 2, c.sill - c.deck + 0.04f, c.Length), 0.05f, 3), Yellow,
                Placement.At(0, (c.sill + c.deck) / 2, c.Middle));
        var postHeight = c.eaves - c.sill + 0.04f;
        var post = Shapes.BevelledBox(new Vector3(Post, postHeight, Post), 0.025f, 2);
        foreach (var z in new[] { c.front - Post / 2, c.back + Post / 2, c.back + c.Length * 0.42f })
            b.AddPair(post, Yellow, Placement.At(c.halfWidth - Post / 2, (c.eaves + c.sill) / 2, z));
        // Rails under the glass and over it tie the posts together.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.06f, 0.06f, c.Length), 0.02f, 2), Yellow,
            Placement.At(c.halfWidth - 0.03f, c.sill, c.Middle));
        b.Add(Shapes.BevelledBox(new Vector3(c.halfWidth * 2, 0.06f, 0.06f), 0.02f, 2), Yellow,
            Placement.At(0, c.sill, c.back + 0.03f));
        return b.ToMesh("cab");
    }

    /// <summary>Panes a little inside the posts; the sides are split by the door's post.</summary>
    static Mesh Glass(Shape c)
    {
        var height = c.eaves - c.sill;
        var y = (c.eaves + c.sill) / 2;
        var width = c.halfWidth * 2 - Post;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(width, height, 0.03f), 0.01f, 1), Color.White,
                Placement.At(0, y, c.front - 0.04f))
            .Add(Shapes.BevelledBox(new Vector3(width, height, 0.03f), 0.01f, 1), Color.White,
                Placement.At(0, y, c.back + 0.04f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, height, c.Length - Post), 0.01f, 1), Color.White,
            Placement.At(c.halfWidth - 0.04f, y, c.Middle));
        return b.ToMesh("cab glass");
    }

    /// <summary>Dark seals and wipers, the door's handle, and mirrors on arms at the front posts.</summary>
    static Mesh Trim(Shape c)
    {
        var b = new MeshBuilder();
        var wiper = Shapes.BevelledBox(new Vector3(0.5f, 0.025f, 0.02f), 0.008f, 1);
        b.Add(wiper, Palette.Charcoal, Placement.At(0.05f, c.sill + 0.26f, c.front - 0.01f).Turned(0, 0, 38));
        b.Add(wiper, Palette.Charcoal, Placement.At(-0.05f, c.sill + 0.26f, c.back + 0.015f).Turned(0, 0, -38));
        b.Add(Shapes.BevelledBox(new Vector3(0.03f, 0.035f, 0.16f), 0.01f, 1), Palette.Charcoal,
            Placement.At(-c.halfWidth - 0.01f, c.sill + 0.12f, c.back + c.Length * 0.42f - 0.14f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.3f, 0.025f, 0.025f), 0.008f, 1), Dark,
            Placement.At(c.halfWidth + 0.14f, c.eaves - 0.3f, c.front - 0.05f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.05f, 0.22f, 0.14f), 0.025f, 2), Palette.Charcoal,
            Placement.At(c.halfWidth + 0.3f, c.eaves - 0.3f, c.front - 0.05f).Turned(0, -15, 0));
        return b.ToMesh("cab trim");
    }

    static Mesh Roof(Shape c)
    {
        return new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(c.halfWidth * 2 + 0.16f, c.roof - c.eaves, c.Length + 0.22f), 0.06f, 3),
                Yellow, Placement.At(0, (c.roof + c.eaves) / 2, c.Middle + 0.02f))
            .Add(Shapes.BevelledBox(new Vector3(c.halfWidth * 2 + 0.18f, 0.04f, c.Length + 0.24f), 0.015f, 2), Dark,
                Placement.At(0, c.eaves + 0.01f, c.Middle + 0.02f))
            .Add(Shapes.BevelledBox(new Vector3(c.halfWidth * 1.3f, 0.05f, c.Length * 0.6f), 0.025f, 2), Yellow.Shade(0.95f),
                Placement.At(0, c.roof + 0.02f, c.Middle))
            .ToMesh("roof");
    }

    /// <summary>Hand rails along the hood and up the cab's back corners, on short posts.</summary>
    static Mesh Rails()
    {
        var b = new MeshBuilder();
        var railY = HoodTop + 0.12f;
        var rail = Shapes.Cylinder(0.02f, 1.2f, 10, 0.005f, 1);
        b.AddPair(rail, Palette.Charcoal, Placement.At(HoodHalfWidth - 0.06f, railY, 0.95f).Turned(90, 0, 0));
        foreach (var z in new[] { 0.4f, 1.5f })
            b.AddPair(Shapes.Cylinder(0.018f, 0.13f, 8, 0.004f, 1), Palette.Charcoal,
                Placement.At(HoodHalfWidth - 0.06f, railY - 0.06f, z));
        b.AddPair(Shapes.Cylinder(0.02f, 0.7f, 10, 0.005f, 1), Palette.Charcoal,
            Placement.At(CabHalfWidth + 0.04f, CabSill + 0.2f, CabBack - 0.06f));
        foreach (var y in new[] { CabSill - 0.12f, CabSill + 0.52f })
            b.AddPair(Shapes.BevelledBox(new Vector3(0.06f, 0.025f, 0.025f), 0.008f, 1), Palette.Charcoal,
                Placement.At(CabHalfWidth + 0.02f, y, CabBack - 0.06f));
        return b.ToMesh("rails");
    }

    /// <summary>Treads hung off the fenders' outer edges below the cab's door, two a side.</summary>
    static Mesh Steps()
    {
        var b = new MeshBuilder();
        var tread = Shapes.BevelledBox(new Vector3(0.14f, 0.03f, 0.32f), 0.01f, 1);
        var hanger = Shapes.BevelledBox(new Vector3(0.03f, 0.36f, 0.03f), 0.01f, 1);
        const float z = -0.75f;
        b.AddPair(tread, Palette.Charcoal.Shade(1.4f), Placement.At(1.36f, Deck - 0.38f, z));
        b.AddPair(hanger, Palette.Charcoal, Placement.At(1.36f, Deck - 0.2f, z - 0.15f));
        b.AddPair(hanger, Palette.Charcoal, Placement.At(1.36f, Deck - 0.2f, z + 0.15f));
        return b.ToMesh("steps");
    }
}
