using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// One track: the belt, the sprocket that drives it, the idler in front, the road wheels under the frame and a carrier
/// roller on top. Every wheel is an object of its own with its hub at its origin, so it can be spun about x.
/// </summary>
static class DozerTrack
{
    /// <summary>What a built track hands back for the machine's part list.</summary>
    public sealed record Built(MeshRenderer belt, Material beltMaterial, Transform sprocket, Transform idler,
        Transform[] roadWheels, Transform carrier, float beltLength, int shoes);

    static BeltLoop? loop;

    /// <summary>
    /// The belt's path: the bottom run under the road wheels from back to front, up round the idler, back over the
    /// carrier roller and down round the sprocket. All tracks share it.
    /// </summary>
    public static BeltLoop Loop => loop ??= new BeltLoop(
    [
        .. RoadWheelZ.Select(z => new BeltLoop.Round(new Vector2(z, RoadWheelY), RoadWheelRadius)),
        new(Idler, IdlerRadius),
        new(Carrier, CarrierRadius),
        new(Sprocket, SprocketRadius),
    ]);

    public static Built Build(Transform root, string name, int side)
    {
        var track = Pieces.Group(name, root, new Vector3(side * TrackX, 0, 0)).Transform;
        var material = new Material
        {
            Name = name + " belt",
            Texture = TrackTexture.Shoe,
            Smoothness = 0.3f,
        };
        var belt = Pieces.Part("Belt", track, TrackBelt.Build(Loop, "track belt"), material).GetComponent<MeshRenderer>()!;
        Pieces.Part("TrackFrame", track, Frame(side), Materials.Matt);
        var sprocket = Wheel(track, "Sprocket", TrackWheels.Sprocket(side), Sprocket);
        var idler = Wheel(track, "Idler", TrackWheels.Idler(side), Idler);
        var roller = TrackWheels.Roller(side, RoadWheelRadius, 0.13f);
        var roadWheels = RoadWheelZ.Select((z, i) => Wheel(track, "RoadWheel" + (i + 1), roller, new Vector2(z, RoadWheelY)))
            .ToArray();
        var carrier = Wheel(track, "CarrierRoller", TrackWheels.Roller(side, CarrierRadius, 0.1f), Carrier);
        return new Built(belt, material, sprocket, idler, roadWheels, carrier, Loop.Length, TrackBelt.ShoeCount(Loop));
    }

    static Transform Wheel(Transform track, string name, Mesh mesh, Vector2 hub) =>
        Pieces.Part(name, track, mesh, Materials.Metal, new Vector3(0, hub.Y, hub.X)).Transform;

    /// <summary>
    /// The roller frame the wheels hang on, the idler's yoke and recoil housing, the final drive behind the sprocket
    /// and the diagonal brace to the hull, all in dark steel.
    /// </summary>
    static Mesh Frame(int side)
    {
        var dark = TrackWheels.Steel.Shade(0.9f);
        var inner = -side;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.22f, 0.26f, 2.35f), 0.04f, 2), dark, Placement.At(0, 0.62f, 0.05f))
            .Add(Shapes.BevelledBox(new Vector3(0.3f, 0.08f, 2.2f), 0.03f, 2), dark.Shade(1.1f), Placement.At(0, 0.5f, 0.05f))
            .Add(Shapes.BevelledBox(new Vector3(0.16f, 0.16f, 0.5f), 0.04f, 2), dark, Placement.At(0, Idler.Y, Idler.X - 0.3f))
            .Add(Shapes.Cylinder(0.09f, 0.5f, 16, 0.02f), dark.Shade(1.15f),
                Placement.At(0, 0.66f, 1.0f).Turned(90, 0, 0))
            .Add(Shapes.Cylinder(0.26f, 0.26f, 28, 0.04f), dark.Shade(1.1f),
                Placement.At(inner * 0.2f, Sprocket.Y, Sprocket.X).Turned(0, 0, 90))
            .Add(Shapes.BevelledBox(new Vector3(0.34f, 0.14f, 0.5f), 0.04f, 2), dark,
                Placement.At(inner * 0.2f, 0.72f, -0.35f).Turned(0, 0, side * 20f))
            .Add(Shapes.BevelledBox(new Vector3(0.12f, 0.12f, 0.2f), 0.03f, 2), dark,
                Placement.At(0, Carrier.Y - 0.12f, Carrier.X));
        // The blocks that carry each road wheel's axle under the frame.
        foreach (var z in RoadWheelZ)
            b.Add(Shapes.BevelledBox(new Vector3(0.36f, 0.14f, 0.16f), 0.03f, 2), dark.Shade(1.05f),
                Placement.At(0, RoadWheelY + 0.13f, z));
        return b.ToMesh("track frame");
    }
}
