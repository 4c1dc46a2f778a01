using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Missions;

/// <summary>The arrows of the missions: the one the vehicle carries, and the one that bounces over a hole.</summary>
public static class MissionArrows
{
    static Mesh? carried, bouncing;

    /// <summary>
    /// The arrow the vehicle carries, as a child of the vehicle, hidden until the level controller shows it. It takes
    /// one place and size per camera view of the vehicle; with none given it floats over the cab.
    /// </summary>
    public static TaskArrowListControl Carried(Transform vehicle, IReadOnlyList<(Vector3 position, Vector3 scale)>? views = null)
    {
        carried ??= MissionArt.FlatArrow(new MeshBuilder(), 1.6f, 1.1f, 0.12f, Placement.Identity).ToMesh("carried arrow");
        views ??= [(new Vector3(0f, 3.4f, 0.5f), Vector3.One)];
        var holder = Pieces.Group("TaskArrow", vehicle);
        var model = Pieces.Part("Arrow", holder.Transform, carried, MissionArt.Marker, castShadows: false);
        model.Transform.LocalPosition = views[0].position;
        model.Transform.LocalScale = views[0].scale;
        return holder.AddComponent<TaskArrowListControl>(t =>
        {
            t.taskArrowControls = model.AddComponent<TaskArrowControl>();
            t.currentTransform = vehicle;
            t.positionList = [.. views.Select(v => v.position)];
            t.scaleList = [.. views.Select(v => v.scale)];
        });
    }

    /// <summary>
    /// A bouncing arrow pointing down, to be hung over a hole by the mission registry; place it near its hole.
    /// </summary>
    public static ConnectArrow Bouncing(Transform? parent, Vector3 position)
    {
        bouncing ??= BouncingMesh();
        var arrow = Pieces.Group("ConnectArrow", parent, position);
        var root = Pieces.Part("Bounce", arrow.Transform, bouncing, MissionArt.Marker, castShadows: false);
        // Large enough to spot a hole from across a junction.
        root.Transform.LocalScale = new Vector3(1.5f);
        return arrow.AddComponent<ConnectArrow>(c =>
        {
            c.root = root.Transform;
            c.tweenTime = 0.55f;
            c.initOffset = Vector3.Zero;
            c.tweenOffset = new Vector3(0f, 0.7f, 0f);
            c.easeType = c.oldEaseType = Ease.InOutSine;
        });
    }

    static Mesh BouncingMesh()
    {
        // Upright and pointing down, with a second copy turned a quarter round so it reads from every side.
        var b = new MeshBuilder();
        foreach (var yaw in new[] { 0f, 90f })
        {
            var at = Placement.Identity.Turned(0f, 0f, 180f).Turned(0f, yaw, 0f);
            b.Add(Shapes.Extrude(MissionArt.ArrowOutline(1.3f, 1f, 0.1f), 0.1f), Palette.Charcoal, at);
            b.Add(Shapes.Extrude(MissionArt.ArrowOutline(1.3f, 1f, 0.05f), 0.14f), Color.White, at);
            b.Add(Shapes.Extrude(MissionArt.ArrowOutline(1.3f, 1f), 0.18f), Palette.TargetGreen, at);
        }
        return b.ToMesh("bouncing arrow");
    }
}
