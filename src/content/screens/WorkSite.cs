using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Screens;

/// <summary>
/// The start screen's backdrop: a road works site on a summer morning. A dug patch of soil with a spoil heap, a pile of
/// stones and a pit, cones and a hazard-striped fence, a site cabin, trees along the road, the machine in the middle,
/// and a camera that drifts round it.
/// </summary>
internal static class WorkSite
{
    /// <summary>Where the machine stands, and where the camera looks.</summary>
    public static readonly Vector3 MachineSpot = new(0f, 0f, 0f);

    public static void Build()
    {
        Sky.SummerMorning();
        var root = Pieces.Group("WorkSite", null).Transform;
        Ground(root);
        Dig(root);
        Fence(root);
        Cabin(root, new Vector3(-13f, 0f, 6.5f), 30f);
        var trees = new[] { (-24f, 18f, 1.1f), (13f, 11f, 1f), (18f, -2f, 1.25f), (-20f, 12f, 0.9f), (8f, 18f, 1.2f) };
        foreach (var (x, z, s) in trees)
            Tree(root, new Vector3(x, 0f, z), s);
        foreach (var (x, z) in new[] { (-4.5f, -3.8f), (-1.5f, -4.4f), (1.6f, -4.3f), (4.6f, -3.6f), (6.2f, 0.5f) })
            Decor.Cone(root, new Vector3(x, 0f, z));
        PlaceMachine(root, MachineSpot, 200f);
        Camera();
    }

    /// <summary>Puts the bulldozer on the site, at rest beside the pit.</summary>
    public static SceneObject PlaceMachine(Transform parent, Vector3 at, float yaw)
    {
        var machine = Roadworks.Content.Vehicles.Bulldozer.Build(at, yaw);
        // A showpiece: it stands still, so its body holds its place.
        machine.GetComponent<PhysicsBody>()!.isKinematic = true;
        machine.Transform.SetParent(parent, true);
        return machine;
    }

    static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 42f;
            c.nearClipPlane = 0.3f;
            c.farClipPlane = 600f;
        });
        camera.AddComponent<DriftingCamera>(d =>
        {
            // Looking past the machine's side, so that it stands right of the title.
            d.focus = MachineSpot + new Vector3(-3.4f, 1.1f, 2.4f);
            d.distance = 15f;
            d.height = 3.6f;
            d.heading = 215f;
        });
    }

    static void Ground(Transform root)
    {
        Pieces.Part("Grass", root, new MeshBuilder().Add(Shapes.Plane(700, 700), Color.White, Placement.At(0, -0.02f, 0))
            .ToMesh("site grass"), Materials.Grass, castShadows: false);
        // The road the works are beside, with its kerb and a dashed centre line.
        var road = new MeshBuilder().Add(Shapes.Box(400f, 0.1f, 9f), Color.White, Placement.At(0, -0.03f, 14f));
        Pieces.Part("Road", root, road.ToMesh("site road"), Materials.Asphalt, castShadows: false);
        var pavement = new MeshBuilder().Add(Shapes.Box(400f, 0.14f, 2.6f), Color.White, Placement.At(0, 0.05f, 8.4f));
        Pieces.Part("Pavement", root, pavement.ToMesh("site pavement"), Materials.Pavement, castShadows: false);
        var line = RoadPaint.Line(Path2D.Through([new(-200f, 14f), new(200f, 14f)]), 0.15f, 3f, 4f);
        Pieces.Part("Line", root, new MeshBuilder().Add(line, Color.White, Placement.At(0, 0.02f, 0)).ToMesh("site line"),
            Materials.LinePaint, castShadows: false);
    }

    static void Dig(Transform root)
    {
        var soil = new MeshBuilder();
        var patch = Shapes.Extrude(Path2D.Rectangle(22f, 13f, 3.5f, 6), 0.06f, 0.03f, 2);
        soil.Add(patch, Palette.Soil, Placement.At(1f, 0.0f, -1.5f).Turned(90f, 0f, 0f));
        // A spoil heap: a low mound turned on the lathe, and a darker pit ring where the ground was opened.
        var heap = Path2D.Through([new(0f, 0f), new(3.2f, 0f), new(1.2f, 1.4f), new(0f, 1.6f)], [0f, 0.8f, 1.2f, 0f], 3);
        soil.Add(Shapes.Lathe(heap, 18), Palette.Soil.Shade(0.92f), Placement.At(9.5f, 0f, 0.5f).Scaled(1.3f, 1f, 0.9f));
        soil.Add(Shapes.Cylinder(1.7f, 0.05f, 24), Palette.Soil.Shade(0.55f), Placement.At(5.5f, 0.04f, -4.6f));
        soil.Add(Shapes.Cylinder(2.1f, 0.04f, 24), Palette.Soil.Shade(0.78f), Placement.At(5.5f, 0.03f, -4.6f));
        Pieces.Part("Soil", root, soil.ToMesh("site soil"), Materials.Matt, castShadows: false);

        var stones = new MeshBuilder();
        var rocks = new[] { (2.6f, -2.2f, 0.55f, 10f), (3.3f, -1.5f, 0.42f, 55f), (1.9f, -1.3f, 0.38f, 130f),
            (2.9f, -3.0f, 0.33f, 200f), (3.8f, -2.4f, 0.3f, 300f), (3.9f, -3.2f, 0.4f, 80f), (6.9f, -3.0f, 0.35f, 170f) };
        foreach (var (x, z, r, yaw) in rocks)
        {
            // Irregular stones: a squashed, turned bevelled box reads as a rough rock at this distance.
            var size = new Vector3(r * 2.1f, r * 1.5f, r * 1.7f);
            var shade = 0.85f + (yaw % 40f) / 200f;
            stones.Add(Shapes.BevelledBox(size, r * 0.45f, 2), Palette.Concrete.Shade(shade * 0.78f),
                Placement.At(x, r * 0.65f, z).Turned(yaw * 0.1f, yaw, yaw * 0.07f));
        }
        Pieces.Part("Stones", root, stones.ToMesh("site stones"), Materials.Matt);
    }

    static void Fence(Transform root)
    {
        var boards = new MeshBuilder();
        var posts = new MeshBuilder();
        // A run of site fence along the dig's right-hand side, board by board.
        for (var i = 0; i < 5; i++)
        {
            var z = -5f + i * 3f;
            boards.Add(Shapes.BevelledBox(new Vector3(0.05f, 0.32f, 2.6f), 0.02f, 2), Color.White, Placement.At(12.4f, 0.85f, z));
            posts.Add(Shapes.BevelledBox(new Vector3(0.08f, 1.1f, 0.08f), 0.02f, 2), Palette.Paint,
                Placement.At(12.45f, 0.55f, z - 1.35f));
            posts.Add(Shapes.BevelledBox(new Vector3(0.5f, 0.12f, 0.3f), 0.04f, 2), Palette.Charcoal,
                Placement.At(12.45f, 0.06f, z - 1.35f));
        }
        Pieces.Part("FenceBoards", root, boards.ToMesh("fence boards"), Materials.Hazard);
        Pieces.Part("FencePosts", root, posts.ToMesh("fence posts"), Materials.Matt);
    }

    static void Cabin(Transform root, Vector3 at, float yaw)
    {
        var cabin = Pieces.Group("Cabin", root, at);
        cabin.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        var body = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(5.6f, 2.5f, 2.5f), 0.08f, 2), Palette.Cream, Placement.At(0, 1.45f, 0))
            .Add(Shapes.BevelledBox(new Vector3(5.8f, 0.14f, 2.7f), 0.05f, 2), Palette.Slate, Placement.At(0, 2.77f, 0))
            .Add(Shapes.BevelledBox(new Vector3(5.4f, 0.2f, 2.3f), 0.05f, 2), Palette.Trim, Placement.At(0, 0.1f, 0))
            .Add(Shapes.BevelledBox(new Vector3(0.9f, 1.9f, 0.06f), 0.03f, 2), Palette.Slate, Placement.At(1.8f, 1.15f, -1.26f));
        Pieces.Part("CabinBody", cabin.Transform, body.ToMesh("cabin"), Materials.Matt);
        var glass = new MeshBuilder();
        foreach (var x in new[] { -1.6f, -0.1f })
            glass.Add(Shapes.BevelledBox(new Vector3(1.1f, 0.8f, 0.05f), 0.03f, 2), Color.White, Placement.At(x, 1.75f, -1.27f));
        Pieces.Part("CabinGlass", cabin.Transform, glass.ToMesh("cabin glass"), Materials.Glass);
    }

    static void Tree(Transform root, Vector3 at, float scale)
    {
        var b = new MeshBuilder()
            .Add(Shapes.Cylinder(0.16f, 1.8f, 10), Palette.Soil.Shade(0.7f), Placement.At(0, 0.9f, 0))
            .Add(Shapes.Sphere(1.5f, 14), Color.Hex("#5E9E46"), Placement.At(0, 2.9f, 0).Scaled(1f, 1.15f, 1f))
            .Add(Shapes.Sphere(1.0f, 12), Color.Hex("#6FB152"), Placement.At(0.7f, 3.5f, 0.3f));
        var tree = Pieces.Part("Tree", root, b.ToMesh("tree"), Materials.Matt, at);
        tree.Transform.LocalScale = new Vector3(scale);
    }
}
