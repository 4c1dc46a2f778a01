using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheels inside a track, each built about its hub with the axle along x and its face towards the outside of the
/// machine (<paramref name="side"/> -1 for the left track), so that turning it about x rolls it. Bolts and ribs on
/// the faces show the turning.
/// </summary>
static class TrackWheels
{
    public static readonly Color Steel = Color.Hex("#3D4148");
    static readonly Color Bright = Color.Hex("#6C727B");
    const int SprocketTeeth = 11;

    public static Mesh Sprocket(int side)
    {
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(Gear(SprocketRadius * 0.78f, SprocketRadius - 0.01f), 0.12f, 0.015f, 2), Steel,
                Placement.Identity.Turned(0, 90, 0))
            .Add(Shapes.Lathe(Path2D.Through([new(0, -0.1f), new(0.27f, -0.1f), new(0.27f, 0.08f), new(0.17f, 0.1f),
                new(0.15f, 0.14f), new(0, 0.14f)], [0, 0, 0.02f, 0.02f, 0.02f, 0], 2), 28), Palette.MachineYellow.Shade(0.9f),
                Axle(side));
        Ring(b, side, 0.21f, 10, 0.1f, 0.022f);
        Ring(b, side, 0.09f, 6, 0.145f, 0.018f);
        return b.ToMesh("sprocket");
    }

    public static Mesh Idler(int side)
    {
        var profile = Path2D.Through([new(0, -0.08f), new(IdlerRadius, -0.08f), new(IdlerRadius, 0.08f),
            new(IdlerRadius - 0.05f, 0.08f), new(IdlerRadius - 0.07f, 0.045f), new(0.13f, 0.045f), new(0.11f, 0.1f),
            new(0, 0.1f)], [0, 0.02f, 0.02f, 0.015f, 0.02f, 0.02f, 0.02f, 0], 2);
        var b = new MeshBuilder().Add(Shapes.Lathe(profile, 32), Steel, Axle(side));
        var rib = Shapes.BevelledBox(new Vector3(0.04f, 0.16f, 0.035f), 0.012f, 2);
        for (var i = 0; i < 5; i++)
        {
            var at = Matrix4x4.CreateTranslation(side * 0.055f, 0.2f, 0) * Matrix4x4.CreateRotationX(MathF.Tau * i / 5);
            b.Add(rib, Bright, at);
        }
        Ring(b, side, 0.07f, 6, 0.1f, 0.016f);
        return b.ToMesh("idler");
    }

    public static Mesh Roller(int side, float radius, float halfWidth)
    {
        var flange = radius + 0.03f;
        var profile = Path2D.Through([new(0, -halfWidth), new(flange, -halfWidth), new(flange, -halfWidth + 0.035f),
            new(radius, -halfWidth + 0.05f), new(radius, halfWidth - 0.05f), new(flange, halfWidth - 0.035f),
            new(flange, halfWidth), new(radius * 0.5f, halfWidth), new(radius * 0.45f, halfWidth + 0.025f),
            new(0, halfWidth + 0.025f)], [0, 0.01f, 0.008f, 0.01f, 0.01f, 0.008f, 0.01f, 0.01f, 0.01f, 0], 2);
        var b = new MeshBuilder().Add(Shapes.Lathe(profile, 24), Steel, Axle(side));
        Ring(b, side, radius * 0.32f, 5, halfWidth + 0.025f, radius * 0.1f);
        return b.ToMesh("road wheel");
    }

    /// <summary>A ring of bolt heads on a face, standing out at <paramref name="face"/> from the wheel's middle.</summary>
    static void Ring(MeshBuilder b, int side, float radius, int count, float face, float boltRadius)
    {
        var bolt = Shapes.Cylinder(boltRadius, 0.024f, 6, 0.004f, 1);
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            b.Add(bolt, Bright, Axle(side) with
            {
                position = new Vector3(side * face, MathF.Cos(a) * radius, MathF.Sin(a) * radius),
            });
        }
    }

    /// <summary>A toothed outline round the origin, the teeth rounded at their tips.</summary>
    static Path2D Gear(float root, float tip)
    {
        var corners = new List<Vector2>();
        var radii = new List<float>();
        for (var i = 0; i < SprocketTeeth; i++)
        {
            var a = MathF.Tau * i / SprocketTeeth;
            var step = MathF.Tau / SprocketTeeth;
            foreach (var (share, r, round) in new[] { (0f, root, 0.02f), (0.3f, tip, 0.02f), (0.55f, tip, 0.02f),
                (0.8f, root, 0.02f) })
            {
                var angle = a + step * share;
                corners.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
                radii.Add(round);
            }
        }
        return Path2D.Through(corners, radii, 2, closed: true);
    }

    /// <summary>Lays a shape built about y along the axle, its top towards the outside of the machine.</summary>
    static Placement Axle(int side, float x = 0) => Placement.At(x, 0, 0).Turned(0, 0, side > 0 ? -90 : 90);
}
