using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Art;

/// <summary>
/// A practice ground: an asphalt pad 120 m square with kerbs and a pavement round it, a marked loop, a crossing,
/// parking bays, a cone slalom and a ramp, and a road out that ends at barriers. Grass runs out to the haze. The pad's
/// surface is at y = 0, its centre at the origin.
/// </summary>
public static class TestGround
{
    public const float PadSize = 120f;
    const float KerbWidth = 0.3f;
    const float KerbHeight = 0.14f;
    const float PavementWidth = 3f;
    const float ExitWidth = 8f;
    const float ExitLength = 24f;

    /// <summary>The loop's middle line: a rounded rectangle 90 by 80 m.</summary>
    static Path2D Loop(float inset) => Path2D.Rectangle(90f - inset * 2, 80f - inset * 2, 14f - inset, 8);

    public static SceneObject Build()
    {
        var root = Pieces.Group("TestGround", null);
        Pads(root.Transform);
        Kerbs(root.Transform);
        Markings(root.Transform);
        var props = Pieces.Group("Props", root.Transform).Transform;
        Fixtures(props);
        // What is laid so far never moves, so it is drawn merged and cut into cells: the kerb round the whole pad is
        // then drawn, and thrown as a shadow, only along the stretch in view. The cones come after, since they can be
        // knocked over.
        StaticBatching.Combine(root);
        Cones(props);
        return root;
    }

    static void Pads(Transform root)
    {
        var half = PadSize / 2;
        Pieces.Part("Grass", root, new MeshBuilder().Add(Shapes.Plane(900, 900), Color.White, Placement.At(0, -0.04f,
            0)).ToMesh("grass"),
            Materials.Grass, castShadows: false);
        var asphalt = new MeshBuilder()
            .Add(Shapes.Box(PadSize, 0.2f, PadSize), Color.White, Placement.At(0, -0.1f, 0))
            .Add(Shapes.Box(ExitWidth, 0.2f, ExitLength + PavementWidth), Color.White,
                Placement.At(0, -0.1f, half + (ExitLength + PavementWidth) / 2));
        Pieces.Part("Asphalt", root, asphalt.ToMesh("asphalt pad"), Materials.Asphalt, castShadows: false);
        var outer = half + KerbWidth + PavementWidth;
        var pavement = new MeshBuilder();
        // Four strips round the pad, the one across the road out split round it.
        var stripCentre = half + KerbWidth + PavementWidth / 2;
        pavement.Add(Shapes.Box(outer * 2, KerbHeight, PavementWidth), Color.White, Placement.At(0,
            KerbHeight / 2 - 0.02f, -stripCentre));
        foreach (var x in new[] { -1f, 1f })
        {
            var w = outer - ExitWidth / 2 - KerbWidth;
            pavement.Add(Shapes.Box(w, KerbHeight, PavementWidth), Color.White,
                Placement.At(x * (ExitWidth / 2 + KerbWidth + w / 2), KerbHeight / 2 - 0.02f, stripCentre));
            pavement.Add(Shapes.Box(PavementWidth, KerbHeight, PadSize + KerbWidth * 2), Color.White,
                Placement.At(x * stripCentre, KerbHeight / 2 - 0.02f, 0));
        }
        Pieces.Part("Pavement", root, pavement.ToMesh("pavement"), Materials.Pavement, castShadows: false);
    }

    static void Kerbs(Transform root)
    {
        var half = PadSize / 2 + KerbWidth / 2;
        var stone = Shapes.BevelledBox(new Vector3(1f, KerbHeight + 0.06f, KerbWidth), 0.04f, 2);
        var b = new MeshBuilder();
        // Kerbs are laid stone by stone, so the joints and the rounded tops run on round the corners.
        void Run(Vector2 from, Vector2 to)
        {
            var length = Vector2.Distance(from, to);
            var count = (int)MathF.Round(length);
            var yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * Maths.Rad2Deg - 90f;
            for (var i = 0; i < count; i++)
            {
                var p = Vector2.Lerp(from, to, (i + 0.5f) / count);
                b.Add(stone, Color.White, new Placement(new Vector3(p.X, (KerbHeight - 0.06f) / 2, p.Y),
                    Rotations.Euler(0, yaw, 0),
                    new Vector3(length / count - 0.02f, 1, 1)));
            }
        }
        Run(new(-half, -half), new(half, -half));
        Run(new(-half, -half), new(-half, half));
        Run(new(half, -half), new(half, half));
        Run(new(-half, half), new(-ExitWidth / 2 - KerbWidth / 2, half));
        Run(new(ExitWidth / 2 + KerbWidth / 2, half), new(half, half));
        var exitEnd = PadSize / 2 + ExitLength + PavementWidth;
        foreach (var x in new[] { -1f, 1f })
            Run(new(x * (ExitWidth / 2 + KerbWidth / 2), half + KerbWidth / 2),
                new(x * (ExitWidth / 2 + KerbWidth / 2), exitEnd));
        Pieces.Part("Kerbs", root, b.ToMesh("kerbs"), Materials.Kerb);
    }

    static void Markings(Transform root)
    {
        var b = new MeshBuilder()
            .Add(RoadPaint.Line(Loop(-3.6f), 0.18f), Color.White)
            .Add(RoadPaint.Line(Loop(3.6f), 0.18f), Color.White)
            .Add(RoadPaint.Line(Loop(0), 0.14f, dash: 3f, gap: 4f), Color.White);
        // A crossing over the loop's near straight, and a row of bays in the middle.
        b.Add(RoadPaint.Bars(7, 0.5f, 6.4f, 0.5f), Color.White, Placement.At(-3.25f, 0, -40f));
        for (var i = 0; i <= 5; i++)
            b.Add(RoadPaint.Line(Path2D.Through([new(-12f + i * 3.2f, 8f), new(-12f + i * 3.2f, 13.5f)]), 0.14f), Color.White);
        b.Add(RoadPaint.Line(Path2D.Through([new(-12.07f, 13.5f), new(4.07f, 13.5f)]), 0.14f), Color.White);
        // The road out has its own centre line, dashed up to where it ends.
        b.Add(RoadPaint.Line(Path2D.Through([new(0, PadSize / 2 + 1), new(0, PadSize / 2 + ExitLength - 2)]), 0.14f,
            3f, 4f), Color.White);
        Pieces.Part("Markings", root, b.ToMesh("markings"), Materials.LinePaint, castShadows: false);
    }

    static void Cones(Transform props)
    {
        for (var i = 0; i < 7; i++) Decor.Cone(props, new Vector3(16f + (i % 2) * 1.2f, 0, -14f + i * 5f));
        foreach (var x in new[] { -43.5f, 43.5f })
            for (var i = 0; i < 4; i++) Decor.Cone(props, new Vector3(x, 0, -3f + i * 2f));
    }

    static void Fixtures(Transform props)
    {
        Decor.Ramp(props, new Vector3(-24f, 0, -2f));
        // The road out ends here: the only red and white on the ground.
        var end = PadSize / 2 + ExitLength;
        Decor.Barrier(props, new Vector3(-1.8f, 0, end), 180f);
        Decor.Barrier(props, new Vector3(1.8f, 0, end), 180f);
    }
}
