using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Content.Vehicles;
using Roadworks.Platform.Splines;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.PathTest;

/// <summary>
/// The path driver on the practice ground: the bulldozer waits at the start of a chain of three painted paths, the
/// middle one driven from its end to its start, and Return sends it along them. The level props and hazards stand
/// beside the way, to be looked at and knocked about.
/// </summary>
public static class PathTestScene
{
    public const string Name = "PathTest";

    static readonly Vector3 Start = new(0f, 0f, -34f);

    public static void Build(Scene scene)
    {
        _ = scene;
        Sky.SummerMorning();
        TestGround.Build();
        var slab = new SceneObject("GroundCollider");
        slab.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0f, -0.5f, 0f), new Vector3(900f, 1f, 900f)));

        var car = PlayerBulldozer.Build(Start, 0f);
        var paths = Pieces.Group("Paths", null).Transform;
        Spline[] chain =
        [
            Scenery.PathArrows(paths, [Start, new(0f, 0f, -24f), new(5f, 0f, -14f), new(12f, 0f, -8f), new(20f, 0f, -6f)]),
            // Drawn from its far end, so it is driven backwards: from (20, -6) round to (26, 8).
            Scenery.PathArrows(paths, [new(26f, 0f, 8f), new(28f, 0f, 2f), new(25f, 0f, -4f), new(20f, 0f, -6f)]),
            Scenery.PathArrows(paths, [new(26f, 0f, 8f), new(22f, 0f, 16f), new(12f, 0f, 20f), new(0f, 0f, 20f)]),
        ];
        var driver = car.SceneObject.AddComponent<VehiclePathAI>(d =>
        {
            d.carTarget = car;
            d.pathSplines = [.. chain];
            d.backwardFlagList = [false, true, false];
            d.rotationLerpValue = 3f;
            d.notice = "Return drives the chain of paths";
        });
        new SceneObject("PathTestControl").AddComponent<PathTestControl>(c => (c.car, c.driver) = (car, driver));
        Showcase(Pieces.Group("Showcase", null).Transform);
        Switcher.SceneSwitcher.Add();
    }

    /// <summary>Every prop and hazard the levels can place, west of the paths.</summary>
    static void Showcase(Transform root)
    {
        for (var i = 0; i < 6; i++) LooseProps.Cone(root, new Vector3(-8f, 0f, -30f + i * 1.5f));
        for (var i = 0; i < 3; i++) LooseProps.Barrel(root, new Vector3(-11f + (i % 2) * 0.7f, 0f, -24f + i * 0.8f), i * 40f);
        for (var i = 0; i < 3; i++) LooseProps.Crate(root, new Vector3(-14f, i == 2 ? PropModels.CrateSize : 0f, -28f + (i % 2) * 0.9f), i * 15f);
        Hazards.BarrierLine(root, new Vector3(-20f, 0f, -20f), new Vector3(-12f, 0f, -20f));
        Hazards.Pit(root, new Vector3(-17f, 0f, -8f), new Vector2(4f, 6f));
        Hazards.Water(root, new Vector3(-24f, 0f, 12f), new Vector2(8f, 6f));
        Doors.Double(root, new Vector3(-10f, 0f, 4f), 90f, "PathTestDoor");
        Scenery.Tree(root, new Vector3(-33f, 0f, -18f));
        Scenery.Tree(root, new Vector3(-36f, 0f, -8f), 70f, 1.2f);
        Scenery.Tree(root, new Vector3(-33f, 0f, 2f), 150f, 0.9f);
        Scenery.Stream(root, [new(-48f, 0f, -40f), new(-40f, 0f, -30f), new(-44f, 0f, -15f), new(-40f, 0f, 0f), new(-46f, 0f, 20f)]);
    }
}
