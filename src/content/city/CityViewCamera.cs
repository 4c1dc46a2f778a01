using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The city's own camera for when it is opened with no level on top: it stands at a driver's chase height on a street,
/// and Tab moves it between a street view, the building site, the car park, downtown, the river, the houses, the big
/// park, the works yard and an overhead view of the whole city. It
/// switches itself off whenever any other camera is on, so a level's cameras always take over.
/// </summary>
public sealed class CityViewCamera : Component
{
    /// <summary>Where the camera can stand: a position and the point it looks at.</summary>
    public static readonly (Vector3 eye, Vector3 target)[] Views =
    [
        (new Vector3(1.75f, 3.2f, -104f), new Vector3(1.75f, 1.6f, -88f)),
        (new Vector3(-30f, 16f, -14f), new Vector3(-30f, 0f, 22f)),
        (new Vector3(30f, 13f, -63f), new Vector3(30f, 0f, -32f)),
        (new Vector3(60f, 22f, -20f), new Vector3(30f, 16f, 30f)),
        (new Vector3(-28f, 12f, 112f), new Vector3(0f, 0f, 147f)),
        (new Vector3(-62f, 14f, 158f), new Vector3(-30f, 0f, 195f)),
        (new Vector3(-118f, 18f, 62f), new Vector3(-158f, 0f, 8f)),
        (new Vector3(104f, 16f, -112f), new Vector3(150f, 2f, -158f)),
        (new Vector3(-130f, 150f, -175f), new Vector3(0f, 0f, 10f)),
    ];

    public int view;
    Camera? own;

    public static void Add()
    {
        var camera = new SceneObject("CityViewCamera");
        camera.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.nearClipPlane = 0.2f;
            c.farClipPlane = 800f;
        });
        camera.AddComponent<CityViewCamera>();
    }

    protected override void OnCreate()
    {
        own = GetComponent<Camera>();
        Place();
        GiveWay();
    }

    protected override void OnLateFrame()
    {
        if (!GiveWay() && PlayerInput.GetKeyDown(Key.Tab))
        {
            view = (view + 1) % Views.Length;
            Place();
        }
    }

    /// <summary>Turns the camera off while any other camera is on, and back on when none is; true while it is off.</summary>
    bool GiveWay()
    {
        if (own is null) return true;
        var other = Camera.AnyEnabledBesides(own);
        own.Enabled = !other;
        return other;
    }

    void Place()
    {
        var (eye, target) = Views[view];
        Transform.Position = eye;
        Transform.LookAt(target);
    }
}
