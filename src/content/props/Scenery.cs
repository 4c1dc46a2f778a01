using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Splines;
using Roadworks.Props;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Props;

/// <summary>Scenery that takes no part in the rules: trees, streams that flow, and arrows painted along a path.</summary>
public static class Scenery
{
    /// <summary>
    /// A round-headed tree with its shade on the ground; the shade is turned to fall away from the sun whichever way the
    /// tree is turned.
    /// </summary>
    public static SceneObject Tree(Transform parent, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var tree = Pieces.Group("Tree", parent, position);
        tree.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        tree.Transform.LocalScale = new Vector3(scale);
        Pieces.Part("Trunk", tree.Transform, PropModels.Trunk, Materials.Matt);
        Pieces.Part("Canopy", tree.Transform, PropModels.Canopy, Materials.Matt);
        var shadow = Pieces.Part("Shade", tree.Transform, PropModels.TreeShadow, PropLooks.Shade,
            new Vector3(0, RoadPaint.Lift * 2, 0), castShadows: false);
        shadow.GetComponent<MeshRenderer>()!.receiveShadows = false;
        tree.AddComponent<TreeControl>(t =>
        {
            t.treeShadow = shadow;
            // Along the sun's light, which travels towards its heading, as the real shadows fall.
            t.targetRotation = new Vector3(0, Sky.SunHeading, 0);
        });
        tree.AddComponent<CapsuleCollider>(c => (c.center, c.radius, c.height) = (new Vector3(0, 1.1f, 0), 0.2f, 2.2f));
        return tree;
    }

    /// <summary>A spline through world points, as a child of a parent; the builders below lay their strips along it.</summary>
    public static Spline Path(string name, Transform parent, IReadOnlyList<Vector3> points)
    {
        var holder = Pieces.Group(name, parent);
        var spline = holder.AddComponent<Spline>();
        foreach (var p in points) spline.AddPoint(p);
        return spline;
    }

    /// <summary>
    /// White arrows painted along a path on the ground, one every <paramref name="spacing"/> metres, pointing the way
    /// the path runs.
    /// </summary>
    public static Spline PathArrows(Transform parent, IReadOnlyList<Vector3> points, float width = 1.4f, float spacing = 3f)
    {
        var path = Path("PathArrows", parent, [.. points.Select(p => p + new Vector3(0, RoadPaint.Lift, 0))]);
        var mesh = new MeshBuilder().Add(PathMesh.Ribbon(path, width), Color.White).ToMesh("path arrows");
        Pieces.Part("Paint", path.Transform, mesh, PropLooks.Arrows(width, spacing), castShadows: false);
        return path;
    }

    /// <summary>
    /// Arrows painted along a path on the ground that flow the way it runs, <paramref name="metresPerSecond"/> along it,
    /// to lead a driver somewhere; the strip is laid on the ground plane and held just over it.
    /// </summary>
    public static Spline FlowingArrows(Transform parent, IReadOnlyList<Vector3> points, float width = 1.4f, float spacing = 3f,
        float metresPerSecond = 1.5f)
    {
        var path = Path("FlowingArrows", parent, [.. points.Select(p => p with { Y = 0f })]);
        var material = PropLooks.FlowingArrows(width, spacing);
        var mesh = new MeshBuilder().Add(PathMesh.Ribbon(path, width), Color.White).ToMesh("flowing arrows");
        var paint = Pieces.Part("Paint", path.Transform, mesh, material, castShadows: false);
        paint.GetComponent<MeshRenderer>()!.receiveShadows = false;
        paint.AddComponent<PathArrow>(a => a.targetHeight = RoadPaint.Lift);
        paint.AddComponent<ArrowControl>(a => (a.arrow, a.offsetSpeed) = (material, metresPerSecond / spacing));
        return path;
    }

    /// <summary>A stream of a width along a path, its ripples flowing from the first point to the last.</summary>
    public static Spline Stream(Transform parent, IReadOnlyList<Vector3> points, float width = 3f, float metresPerSecond = 0.6f)
    {
        // A little over the ground, and over the paint that may run under it.
        var path = Path("Stream", parent, [.. points.Select(p => p + new Vector3(0, RoadPaint.Lift * 3, 0))]);
        var mesh = new MeshBuilder().Add(PathMesh.Ribbon(path, width), Color.White).ToMesh("stream");
        var water = Pieces.Part("Water", path.Transform, mesh, PropLooks.Water(), castShadows: false);
        // The ripples' texture runs along the strip's length; sliding it back makes the water run forward.
        water.AddComponent<PoolWaterControl>(w => w.waveSpeed = new Vector2(0.01f, -metresPerSecond / PropLooks.RippleMetres));
        return path;
    }
}
