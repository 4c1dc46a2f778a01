using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.DevTools.Tools.Aids;
using Roadworks.DevTools.Tools.Editing;
using Roadworks.DevTools.Tools.Selector;
using Roadworks.DevTools.Tools.Splines;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Splines;

namespace Roadworks.DevTools.ToolsTest;

/// <summary>
/// A practice ground laid out for the developer tools, each with something to work on: a road whose nearest control
/// point follows a painting brush, a pickup that keeps dropping onto a pad on that road, props for the object selector,
/// its filters and the material swap, a stack of crates to give bodies to or take them from, a painted group of trees,
/// a list of templates, the interface inspectors and a frame-rate display. The tools' commands are run from the
/// editor's panel.
/// </summary>
public static partial class ToolsTestScene
{
    public const string Name = "ToolsTest";

    const string TemplateFolder = "ToolsTest/";

    // The road runs along the south side of the practice ground's loop; the pickup drops onto a pad in its middle.
    const float RoadZ = -40f;
    static readonly Vector3 PadCentre = new(0f, 0f, RoadZ);

    public static void Build(Scene scene)
    {
        _ = scene;
        Sky.SummerMorning();
        TestGround.Build();
        var ground = new SceneObject("GroundCollider").AddComponent<BoxCollider>(c =>
            (c.center, c.size) = (new Vector3(0f, -0.5f, 0f), new Vector3(900f, 1f, 900f)));
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 13f, -66f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, -30f));
        camera.AddComponent<Camera>(c => (c.fieldOfView, c.nearClipPlane, c.farClipPlane) = (55f, 0.2f, 800f));

        var tools = Pieces.Group("Tools", null).Transform;
        var road = Road(tools);
        DropPad(tools);
        var car = DroppingPickup(ground);
        var selector = SelectorProps(tools);
        // A first search, so that the selector's panel has results for the filters to cut down.
        selector.SearchType();
        CrateStack(tools);
        PaintedTrees(tools);
        PrefabTools(tools);
        Panels(selector, road, car);
        // Below the inspectors' panel, which holds the top right corner.
        Switcher.SceneSwitcher.Add(top: 372f);
    }

    /// <summary>A road with posts at its control points, a brush that paints along it and a marker on the nearest point.</summary>
    static RoadSplineCustom Road(Transform tools)
    {
        float[] xs = [-30f, -18f, -6f, 6f, 18f, 30f];
        var spline = Scenery.PathArrows(tools, [.. xs.Select(x => new Vector3(x, 0f, RoadZ + 3f))], 2f, 4f);
        spline.Name = "ToolsRoad";
        var post = new MeshBuilder()
            .Add(Shapes.Cylinder(0.12f, 1.2f, 12), Palette.Steel, Placement.At(0f, 0.6f, 0f))
            .Add(Shapes.Sphere(0.2f, 12), Palette.MachineYellow, Placement.At(0f, 1.3f, 0f))
            .ToMesh("control post");
        foreach (var point in spline.Points) Pieces.Part("Post", point.Transform, post, Materials.Painted);
        spline.SceneObject.AddComponent<MapsCtrl>(m =>
        {
            m.localPosition = [.. spline.Points.Select(p => p.Transform.LocalPosition)];
            m.localScale = [.. spline.Points.Select(p => p.Transform.LocalScale)];
            m.localAngle = [.. spline.Points.Select(p => p.Transform.LocalEulerAngles)];
        });
        var finder = spline.SceneObject.AddComponent<RoadSplineCustom>(f => f.targetRoadSpline = spline);

        var brush = Pieces.Part("PaintBrush", tools, new MeshBuilder()
            .Add(Shapes.Cylinder(1.2f, 0.06f, 32), Palette.TargetGreen, Placement.At(0f, 0.03f, 0f))
            .ToMesh("brush disc"), Materials.Lamp, new Vector3(0f, 0f, RoadZ + 6f), castShadows: false);
        var marker = Pieces.Part("NearestMarker", tools, new MeshBuilder()
            .Add(Shapes.Cylinder(0.6f, 0.08f, 32), Palette.MachineYellow, Placement.At(0f, 1.7f, 0f))
            .ToMesh("nearest ring"), Materials.Lamp);
        brush.AddComponent<RoadBrush>(b => (b.finder, b.marker) = (finder, marker.Transform));
        return finder;
    }

    /// <summary>The painted pad on the road that the pickup drops onto.</summary>
    static void DropPad(Transform tools)
    {
        var mesh = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(10f, 0.08f, 10f), 0.04f, 2), Palette.Charcoal, Placement.At(0f, 0.04f, 0f))
            .Add(Shapes.BevelledBox(new Vector3(9.2f, 0.1f, 9.2f), 0.04f, 2), Palette.MachineYellow, Placement.At(0f, 0.05f, 0f))
            .Add(Shapes.BevelledBox(new Vector3(8.4f, 0.12f, 8.4f), 0.04f, 2), Palette.Charcoal, Placement.At(0f, 0.06f, 0f))
            .ToMesh("drop pad");
        Pieces.Part("DropPad", tools, mesh, Materials.Painted, PadCentre, castShadows: false);
    }

    /// <summary>
    /// A pickup with a body and a hull that falls onto the pad and, as soon as it touches the ground, is dropped again
    /// from above it; however it bounces, it cannot come to rest.
    /// </summary>
    static SceneObject DroppingPickup(BoxCollider ground)
    {
        var car = Content.Art.TestCar.Build(PadCentre + new Vector3(0f, 8f, 0f), 30f);
        car.Name = "DroppingPickup";
        car.AddComponent<PhysicsBody>(b => (b.mass, b.angularDrag) = (1200f, 0.5f));
        var hull = new SceneObject("Hull");
        hull.Transform.SetParent(car.Transform, false);
        hull.AddComponent<BoxCollider>(c => (c.center, c.size) = (Content.Art.TestCar.BodyCentre, Content.Art.TestCar.BodySize));
        car.AddComponent<RespawnController>(r =>
        {
            r.StartingMinHeight = 7f;
            r.StartingMaxHeight = 11f;
            r.StartingRange = new UiRect(PadCentre.X - 3f, PadCentre.Z - 3f, 6f, 6f);
            r.RespawnCollider = ground;
        });
        return car;
    }

    /// <summary>Props of several kinds and paints under one root, with the selector, every filter and the material swap.</summary>
    static GameObjectSelector SelectorProps(Transform tools)
    {
        var root = Pieces.Group("SelectorProps", tools, new Vector3(-15f, 0f, -27f)).Transform;
        for (var i = 0; i < 3; i++) LooseProps.Cone(root, new Vector3(-4f + i * 1.2f, 0f, -1.5f), i * 20f);
        LooseProps.Barrel(root, new Vector3(0.5f, 0f, -1.5f));
        LooseProps.Barrel(root, new Vector3(1.6f, 0f, -1.2f), 40f);
        LooseProps.Crate(root, new Vector3(3f, 0f, -1.5f), 15f);
        var block = new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(1.2f), 0.08f, 2), Color.White, Placement.At(0f, 0.6f, 0f))
            .ToMesh("paint block");
        var blue = new Material { Name = "blue paint", Color = Color.Hex("#4F86D8"), Smoothness = 0.5f };
        var yellow = new Material { Name = "yellow paint", Color = Palette.MachineYellow, Smoothness = 0.5f };
        for (var i = 0; i < 3; i++)
            Pieces.Part(i == 1 ? "YellowBlock" : "BlueBlock", root, block, i == 1 ? yellow : blue, new Vector3(-3f + i * 2.4f, 0f, 1.5f))
                .AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0f, 0.6f, 0f), new Vector3(1.2f)));
        root.SceneObject.AddComponent<DemoScript1>(d => (d.targetTypeName, d.includeInactive) = (nameof(BoxCollider), true));

        var holder = new SceneObject("ObjectSelector");
        holder.Transform.SetParent(tools, false);
        var selector = holder.AddComponent<GameObjectSelector>(s =>
        {
            s.roots = [root];
            s.targetTypeName = nameof(MeshRenderer);
        });
        holder.AddComponent<SelectorEditorFlagCondition>();
        holder.AddComponent<SelectorComponentCondition>(c => (c.targetComponentName, c.expectComponent) = ("Collider", true));
        holder.AddComponent<SelectorNameCondition>(c => c.selfExceptWords = ["Yellow"]);
        holder.AddComponent<SelectorTagAndLayerCondition>(c => c.exceptTags = [Tags.Player]);
        holder.AddComponent<SelectorMeshFilterCondition>(c => c.requireSingleSubMesh = true);
        holder.AddComponent<SelectorImageCondition>();
        holder.AddComponent<SelectorTextCondition>();
        holder.AddComponent<SelectorTransformCondition>(c => (c.targetValue, c.flag) = (0.5f, 1));
        holder.AddComponent<SelectorRendererCondition>(c => c.expectMaterials = [blue]);
        holder.AddComponent<MaterialReplace>(m => (m.oldMaterials, m.newMaterials) = ([blue], [yellow]));
        return selector;
    }

    /// <summary>Crates stacked without bodies, to be given bodies of their own and stripped of them again.</summary>
    static void CrateStack(Transform tools)
    {
        var stack = Pieces.Group("CrateStack", tools, new Vector3(12f, 0f, -27f));
        var size = PropModels.CrateSize;
        Vector3[] places = [new(-size * 0.55f, 0f, 0f), new(size * 0.55f, 0f, 0.1f), new(0f, size, 0.05f)];
        foreach (var place in places)
            Pieces.Part("Crate", stack.Transform, PropModels.Crate, Materials.Matt, place)
                .AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0f, size / 2f, 0f), new Vector3(size)));
        stack.Transform.GetChild(1).SceneObject.AddComponent<DemoScript2>();
        stack.AddComponent<RigidbodyCompoMentManager>();
    }

    /// <summary>A group of trees as a painting tool leaves it, with a count in its name that is one behind.</summary>
    static void PaintedTrees(Transform tools)
    {
        var group = Pieces.Group("PaintedTrees: 2", tools, new Vector3(22f, 0f, -20f)).Transform;
        Scenery.Tree(group, new Vector3(0f, 0f, 0f));
        Scenery.Tree(group, new Vector3(3.5f, 0f, 2f), 80f, 1.15f);
        Scenery.Tree(group, new Vector3(-3f, 0f, 3f), 160f, 0.9f);
        var painter = new SceneObject("ObjectPainter");
        painter.Transform.SetParent(tools, false);
        painter.AddComponent<ObjectPainter>(p =>
        {
            p.groupParent = group;
            p.randomRotation = true;
            p.scaleLimit = new Vector2(0.9f, 1.2f);
        });
    }

    /// <summary>A list of small templates and the replacement settings that pick from it.</summary>
    static void PrefabTools(Transform tools)
    {
        var templates = Engine.Current.Templates;
        (string name, Mesh mesh)[] kinds = [("Cone", PropModels.Cone), ("Barrel", PropModels.Barrel), ("Crate", PropModels.Crate)];
        foreach (var (name, mesh) in kinds)
        {
            var path = TemplateFolder + name;
            if (templates.Has(path)) continue;
            templates.Register(path, () =>
            {
                var o = new SceneObject(name);
                o.AddComponent<MeshRenderer>(r => (r.mesh, r.material) = (mesh, Materials.Matt));
                return o;
            });
        }
        var holder = new SceneObject("PrefabList");
        holder.Transform.SetParent(tools, false);
        var list = holder.AddComponent<SceneObjectPrefabList>(l =>
            l.prefabs = [.. kinds.Reverse().Select(k => templates.Load(TemplateFolder + k.name)!)]);
        holder.AddComponent<MultiplePrefabsManager>();
        holder.AddComponent<SceneObjectPrefabReplace>(r =>
        {
            r.prefabList = list;
            r.targetPrefab = list.prefabs[0];
            r.ignoreLocalScale = true;
        });
    }
}
