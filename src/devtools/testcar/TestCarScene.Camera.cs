using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

public static partial class TestCarScene
{
    /// <summary>The layer of the ground's small clutter, which the camera stops drawing first.</summary>
    public const int ClutterLayer = 20;

    /// <summary>Metres beyond which the clutter is no longer drawn; the pad's far cones drop out, the slalom stays.</summary>
    public const float ClutterDistance = 40f;

    /// <summary>The chase view's distance behind and height over the camera point.</summary>
    const float ChaseDistance = 7.5f;
    const float ChaseHeight = 3.2f;

    public static void NameLayers(Engine engine) => engine.Layers.Name(ClutterLayer, "Clutter");

    /// <summary>
    /// A chase camera that trails a point over the pickup. The point now rests on the pickup, now hovers above it, so
    /// the view rises for a look over the ground and settles again, eased by the rig; the camera keeps a 16:10 picture
    /// and draws the clutter only near by.
    /// </summary>
    static void CameraRig(Transform car)
    {
        var point = new SceneObject("CameraPoint");
        point.Transform.Position = car.Position;
        point.AddComponent<VehicleSmoothCameraControl>(p =>
        {
            p.target = car;
            p.upOffset = 2.5f;
            p.downfreshInterval = 8f;
            p.upfreshInterval = 4f;
        });

        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = car.Position + new Vector3(0f, ChaseHeight, -ChaseDistance);
        var anchor = new SceneObject("AnchorPoint") { Tag = Tags.MainCamera };
        anchor.Transform.SetParent(rig.Transform, false);
        anchor.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.nearClipPlane = 0.2f;
            c.farClipPlane = 800f;
        });
        anchor.AddComponent<CameraConfig>();
        anchor.AddComponent<CameraCullByDistanceWithLayer>(c =>
        {
            c.layerName[ClutterLayer] = "Clutter";
            c.cullDistance[ClutterLayer] = ClutterDistance;
        });
        rig.AddComponent<SmoothFollow>(f =>
        {
            f.target = point.Transform;
            f.AnchorPoint = anchor.Transform;
            f.cameraList =
            [
                // Looks a little above the point, which stands at the pickup's feet.
                new SmoothFollowData
                {
                    name = "Chase", distance = ChaseDistance, height = ChaseHeight, rotationDamping = 3f, heightDamping = 1.5f,
                    rotationOffset = new Vector3(-5f, 0f, 0f),
                },
            ];
        });
        rig.AddComponent<TestCarView>();
    }
}
