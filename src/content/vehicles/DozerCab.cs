using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>The operator's cab: a yellow tub, posts, glass on four sides with wipers, a roof, mirrors and rails.</summary>
static class DozerCab
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;
    const float Post = 0.09f;

    static float Length => CabFront - CabBack;

    static float Middle => (CabFront + CabBack) / 2;

    public static void Build(Transform body)
    {
        Pieces.Part("Cab", body, Shell(), Materials.Painted);
        Pieces.Part("CabGlass", body, Glass(), Materials.Glass);
        Pieces.Part("CabTrim", body, Trim(), Materials.Matt);
        Pieces.Part("Roof", body, Roof(), Materials.Painted);
        Pieces.Part("Rails", body, Rails(), Materials.Matt);
        Pieces.Part("Steps", body, Steps(), Materials.Matt);
    }

    static Mesh Shell()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2, CabSill - Deck + 0.04f, Length), 0.05f, 3), Yellow,
                Placement.At(0, (CabSill + Deck) / 2, Middle));
        var postHeight = CabEaves - CabSill + 0.04f;
        var post = Shapes.BevelledBox(new Vector3(Post, postHeight, Post), 0.025f, 2);
        foreach (var z in new[] { CabFront - Post / 2, CabBack + Post / 2, CabBack + Length * 0.42f })
            b.AddPair(post, Yellow, Placement.At(CabHalfWidth - Post / 2, (CabEaves + CabSill) / 2, z));
        // Rails under the glass and over it tie the posts together.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.06f, 0.06f, Length), 0.02f, 2), Yellow,
            Placement.At(CabHalfWidth - 0.03f, CabSill, Middle));
        b.Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2, 0.06f, 0.06f), 0.02f, 2), Yellow,
            Placement.At(0, CabSill, CabBack + 0.03f));
        return b.ToMesh("cab");
    }

    /// <summary>Panes a little inside the posts; the sides are split by the door's post.</summary>
    static Mesh Glass()
    {
        var height = CabEaves - CabSill;
        var y = (CabEaves + CabSill) / 2;
        var width = CabHalfWidth * 2 - Post;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(width, height, 0.03f), 0.01f, 1), Color.White,
                Placement.At(0, y, CabFront - 0.04f))
            .Add(Shapes.BevelledBox(new Vector3(width, height, 0.03f), 0.01f, 1), Color.White,
                Placement.At(0, y, CabBack + 0.04f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, height, Length - Post), 0.01f, 1), Color.White,
            Placement.At(CabHalfWidth - 0.04f, y, Middle));
        return b.ToMesh("cab glass");
    }

    /// <summary>Dark seals and wipers, the door's handle, and mirrors on arms at the front posts.</summary>
    static Mesh Trim()
    {
        var b = new MeshBuilder();
        var wiper = Shapes.BevelledBox(new Vector3(0.5f, 0.025f, 0.02f), 0.008f, 1);
        b.Add(wiper, Palette.Charcoal, Placement.At(0.05f, CabSill + 0.26f, CabFront - 0.01f).Turned(0, 0, 38));
        b.Add(wiper, Palette.Charcoal, Placement.At(-0.05f, CabSill + 0.26f, CabBack + 0.015f).Turned(0, 0, -38));
        b.Add(Shapes.BevelledBox(new Vector3(0.03f, 0.035f, 0.16f), 0.01f, 1), Palette.Charcoal,
            Placement.At(-CabHalfWidth - 0.01f, CabSill + 0.12f, CabBack + Length * 0.42f - 0.14f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.3f, 0.025f, 0.025f), 0.008f, 1), Dark,
            Placement.At(CabHalfWidth + 0.14f, CabEaves - 0.3f, CabFront - 0.05f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.05f, 0.22f, 0.14f), 0.025f, 2), Palette.Charcoal,
            Placement.At(CabHalfWidth + 0.3f, CabEaves - 0.3f, CabFront - 0.05f).Turned(0, -15, 0));
        return b.ToMesh("cab trim");
    }

    static Mesh Roof()
    {
        return new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2 + 0.16f, RoofTop - CabEaves, Length + 0.22f), 0.06f, 3),
                Yellow, Placement.At(0, (RoofTop + CabEaves) / 2, Middle + 0.02f))
            .Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2 + 0.18f, 0.04f, Length + 0.24f), 0.015f, 2), Dark,
                Placement.At(0, CabEaves + 0.01f, Middle + 0.02f))
            .Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 1.3f, 0.05f, Length * 0.6f), 0.025f, 2), Yellow.Shade(0.95f),
                Placement.At(0, RoofTop + 0.02f, Middle))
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
