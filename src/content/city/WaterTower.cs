/*
 * Builds the tower round one foot point: four leaning legs, the braces between them, then tank,
 * roof and walkway at heights counted from LegHeight. Strut makes the legs and braces, while the
 * round upper parts are mostly profiles turned about the tower's axis. Only the lower ends of the
 * legs get solids.
 */
using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The district's landmark: a water tower on four braced legs, its blue tank seen over every roof.</summary>
public static class WaterTower
{
    public const float LegHeight = 20f;
    const float Spread = 3.6f;

    public static void Build(PieceSet set, SceneObject solids, Vector3 foot)
    {
        var metal = set[Materials.Metal];
        var painted = set[Materials.Painted];
        var legTop = new Vector2(2.4f, 2.4f);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var bottom = foot + new Vector3(sx * Spread, 0, sz * Spread);
            var top = foot + new Vector3(sx * legTop.X, LegHeight, sz * legTop.Y);
            Strut(metal, bottom, top, 0.22f);
            set[Materials.Matt].Add(Shapes.BevelledBox(new Vector3(1.1f, 0.5f, 1.1f), 0.06f, 1), Palette.Concrete,
                Placement.At(bottom + new Vector3(0, 0.25f, 0)));
            // The solid stands upright while the leg leans: over 6 m the leg's middle shifts
            // inwards by 1.2 * 6 / 20 = 0.36, still within the box's half width of 0.5.
            Solids.Upright(solids, bottom, new Vector3(1f, 6f, 1f));
        }
        // Cross braces between neighbouring legs at three heights.
        for (var level = 0; level < 3; level++)
        {
            // The levels span 1.5 to 7.5, 7.5 to 13.5 and 13.5 to 19.5, just under the leg tops at
            // 20. These numbers do not follow LegHeight.
            float y0 = 1.5f + level * 6f, y1 = y0 + 6f;
            for (var i = 0; i < 4; i++)
            {
                Vector3 Leg(int k, float y)
                {
                    // The corners go round the square in order, so legs i and i + 1 share a side;
                    // the remainder turns leg 4 back into leg 0.
                    var (sx, sz) = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) }[k % 4];
                    var t = y / LegHeight;
                    // At y = 7.5, t is 0.375 and the leg stands 3.6 - 1.2 * 0.375 = 3.15 out on
                    // both axes.
                    return foot + new Vector3(sx * (Spread + (legTop.X - Spread) * t), y,
                        sz * (Spread + (legTop.Y - Spread) * t));
                }
                Strut(metal, Leg(i, y0), Leg(i + 1, y1), 0.07f);
                Strut(metal, Leg(i + 1, y0), Leg(i, y1), 0.07f);
                Strut(metal, Leg(i, y1), Leg(i + 1, y1), 0.1f);
            }
        }
        // The tank: a drum with a rounded bottom and a cone roof, a white band and a walkway round its foot.
        var tank = Path2D.Through([new(0, -1.4f), new(4.2f, -0.6f), new(4.4f, 0), new(4.4f, 5.2f), new(0, 5.2f)],
            [0, 1.2f, 0.3f, 0.1f, 0], 3);
        // The profile starts at -1.4, so this lift puts the tank's lowest point level with the leg
        // tops. Its upper edge lands at LegHeight + 6.6, where the roof begins.
        painted.Add(Shapes.Lathe(tank, 28), Palette.Water, Placement.At(foot + new Vector3(0, LegHeight + 1.4f, 0)));
        painted.Add(Shapes.Cylinder(4.46f, 0.9f, 28), Color.White, Placement.At(foot + new Vector3(0, LegHeight + 4.6f, 0)));
        var roof = Path2D.Through([new(0, 0), new(4.8f, 0), new(4.7f, 0.25f), new(0.3f, 2.4f), new(0, 2.5f)], [0, 0, 0.1f, 0.2f,
            0], 2);
        painted.Add(Shapes.Lathe(roof, 28), Palette.Slate.Shade(0.85f), Placement.At(foot + new Vector3(0, LegHeight + 6.6f, 0)));
        metal.Add(Shapes.Sphere(0.35f, 10), Palette.Steel, Placement.At(foot + new Vector3(0, LegHeight + 9.2f, 0)));
        metal.Add(Shapes.Cylinder(5.2f, 0.12f, 28), Palette.Steel.Shade(0.8f), Placement.At(foot + new Vector3(0,
            LegHeight + 0.4f, 0)));
        var rail = Path2D.Through([new(5.1f, 0), new(5.2f, 0), new(5.2f, 1.0f), new(5.1f, 1.0f)], closed: true);
        metal.Add(Shapes.Lathe(rail, 28), Palette.Steel, Placement.At(foot + new Vector3(0, LegHeight + 0.45f, 0)));
        // A ladder up one leg's side.
        for (var y = 1f; y < LegHeight; y += 0.6f)
            metal.Add(Shapes.Box(0.6f, 0.05f, 0.05f), Palette.Steel, Placement.At(foot + new Vector3(0, y,
                -Spread - 0.3f + (Spread - legTop.Y) * y / LegHeight)));
    }

    /// <summary>A round steel member from one point to another.</summary>
    static void Strut(MeshBuilder builder, Vector3 from, Vector3 to, float radius)
    {
        var d = to - from;
        var length = d.Length();
        var up = Vector3.Normalize(d);
        // The cylinder is made along y and turned about its middle, so the ends must differ: a
        // zero length has no direction to normalise.
        var rotation = Rotations.FromToRotation(Vector3.UnitY, up);
        builder.Add(Shapes.Cylinder(radius, length, 8), Palette.Steel, new Placement((from + to) / 2, rotation, Vector3.One));
    }
}
