using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Traffic;

/// <summary>
/// An NPC car's wheel in one mesh: a tyre with rounded shoulders and a light five-spoke rim with its hub, built about the
/// hub with the axle along x and the rim facing out of the car, so that turning it about x rolls it. The spokes are
/// what shows the turning from the chase camera; one mesh a wheel keeps a car at one draw a wheel.
/// </summary>
public static class TrafficWheel
{
    public const float Width = 0.24f;

    const int Spokes = 5;
    static readonly Color Rim = Color.Hex("#C9CCD1");
    static readonly Dictionary<(float radius, int side), Mesh> built = [];

    /// <summary>The wheel of a radius for one side of the car: -1 left, 1 right. Built once and shared.</summary>
    public static Mesh For(float radius, int side)
    {
        if (built.TryGetValue((radius, side), out var mesh)) return mesh;
        return built[(radius, side)] = Build(radius, side);
    }

    static Mesh Build(float r, int side)
    {
        float w = Width / 2, rimRadius = r * 0.62f;
        // The tyre: a fat ring whose outer corners are rounded, open in the middle where the rim sits.
        var tyre = Path2D.Through([new(rimRadius - 0.01f, -w), new(r, -w), new(r, w), new(rimRadius - 0.01f, w)],
            [0, 0.07f, 0.07f, 0], 1, closed: true);
        var b = new MeshBuilder().Add(Shapes.Lathe(tyre, 10), Palette.Rubber, Axle(side));
        // The rim: a dark dish set back in the tyre, a bright lip, spokes and a hub cap standing out towards the face.
        var face = w - 0.03f;
        // The dish is only seen from outside: a disc, and the bright lip a ring round it.
        b.Add(Shapes.Lathe(Path2D.Through([new(rimRadius - 0.035f, 0), new(0, 0)]), 10), Palette.Trim,
            Axle(side, side * (face - 0.05f)));
        b.Add(Shapes.Lathe(Path2D.Through([new(rimRadius, 0.01f), new(rimRadius - 0.035f, 0.01f)]), 10), Rim,
            Axle(side, side * (face - 0.04f)));
        var spoke = Shapes.Box(0.03f, rimRadius - 0.04f, 0.055f);
        for (var i = 0; i < Spokes; i++)
        {
            var turn = Matrix4x4.CreateRotationX(MathF.Tau * i / Spokes);
            b.Add(spoke, Rim, Matrix4x4.CreateTranslation(side * (face - 0.02f), (rimRadius - 0.04f) / 2 + 0.02f, 0) * turn);
        }
        b.Add(Shapes.Cylinder(r * 0.2f, 0.06f, 8, caps: false), Rim.Shade(1.08f), Axle(side, side * face));
        b.Add(Shapes.Lathe(Path2D.Through([new(r * 0.2f, 0.03f), new(0, 0.03f)]), 8), Rim.Shade(1.08f), Axle(side, side * face));
        return b.ToMesh("traffic wheel");
    }

    /// <summary>Lays a shape built about y along the axle, its top towards the outside of the car.</summary>
    static Placement Axle(int side, float x = 0) => Placement.At(x, 0, 0).Turned(0, 0, side > 0 ? -90 : 90);
}
