using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Industrial sheds: walls of ribbed sheeting under a shallow pitched roof, a band of roof lights, roller doors on the
/// front and a board with the firm's name.
/// </summary>
public static class Sheds
{
    public static readonly Color[] Colors = [Color.Hex("#9FB3A8"), Color.Hex("#8DA2B8"), Color.Hex("#C9C1AE"), Color.Hex("#B7A48C")];

    static readonly Color Door = Color.Hex("#6B737D");

    /// <summary>A closed shed on <paramref name="footprint"/> with <paramref name="doors"/> roller doors on its front side.</summary>
    public static void Shed(PieceSet set, SceneObject solids, Rect footprint, float height, Color color, int front, int doors,
        float floor = 0f)
    {
        Sheeting(set, footprint, height, color, floor);
        Roof(set, footprint, height, color, front);
        var (start, along, length) = Walls.Side(footprint, front);
        var n = Walls.Outward(front);
        var yaw = Walls.Yaw(front);
        for (var i = 0; i < doors; i++)
        {
            var s = length * (i + 0.5f) / doors;
            var at = start + along * s + n * 0.06f + Vector3.UnitY * (floor + 2.2f);
            set[CityMaterials.Cladding].Add(Shapes.Box(4f, 4.4f, 0.1f), Door, Placement.At(at).Turned(0, yaw, 0));
            set[Materials.Matt].Add(Shapes.Box(4.4f, 0.35f, 0.3f), Door.Shade(0.8f), Placement.At(at + Vector3.UnitY * 2.35f +
                n * 0.1f).Turned(0, yaw, 0));
        }
        // A band of windows high along the front, over the doors, breaks up a long wall of sheeting.
        set[Materials.Glass].Add(Shapes.Box(length - 2f, 0.8f, 0.08f), Color.White, Placement.At(start + along * (length / 2) +
            n * 0.05f + Vector3.UnitY * (floor + height - 1.1f)).Turned(0, yaw, 0));
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(footprint.Centre.X, (floor + height) / 2, footprint.Centre.Y);
            c.size = new Vector3(footprint.Width, floor + height, footprint.Depth);
        });
    }

    /// <summary>The four walls of sheeting, with a plinth of concrete round their foot.</summary>
    public static void Sheeting(PieceSet set, Rect r, float height, Color color, float floor = 0f)
    {
        var walls = new MeshPart();
        var corners = Walls.Corners(r);
        for (var side = 0; side < 4; side++) Faces.Wall(walls, corners[side], corners[(side + 1) % 4], floor, floor + height);
        set[CityMaterials.Cladding].Add(walls, color);
        set[Materials.Matt].Add(Shapes.Box(r.Width + 0.16f, 0.6f, r.Depth + 0.16f), Palette.Concrete, Placement.At(r.Centre.X,
            floor + 0.3f, r.Centre.Y));
    }

    /// <summary>A shallow roof whose ridge runs along the front, with an overhang and a strip of roof lights.</summary>
    public static void Roof(PieceSet set, Rect r, float height, Color color, int front)
    {
        var ridgeAlongX = front is 0 or 2;
        var span = (ridgeAlongX ? r.Depth : r.Width) + 0.6f;
        var length = (ridgeAlongX ? r.Width : r.Depth) + 0.6f;
        var rise = span * 0.12f;
        var yaw = ridgeAlongX ? 90f : 0f;
        var c = new Vector3(r.Centre.X, height, r.Centre.Y);
        var gable = Path2D.Through([new(-span / 2, 0), new(span / 2, 0), new(0, rise)], closed: true);
        set[Materials.Matt].Add(Shapes.Extrude(gable, length), color.Shade(0.8f), Placement.At(c).Turned(0, yaw, 0));
        var slope = MathF.Atan2(rise, span / 2) * Maths.Rad2Deg;
        var across = Vector3.Transform(new Vector3(span / 4, rise / 2 + 0.03f, 0), Rotations.Euler(0, yaw, 0));
        set[Materials.Glass].Add(Shapes.Box(1.6f, 0.05f, length * 0.8f), Color.White, new Placement(c + across,
            Rotations.Euler(0, yaw, -slope), Vector3.One));
    }

    /// <summary>A name board on a shed's front, above its doors.</summary>
    public static void Board(PieceSet set, Rect footprint, int front, float y, int sign, float width)
    {
        var (start, along, length) = Walls.Side(footprint, front);
        var n = Walls.Outward(front);
        var yaw = Walls.Yaw(front);
        var at = start + along * (length / 2) + n * 0.08f + Vector3.UnitY * y;
        set[Materials.Painted].Add(Shapes.Box(width + 0.3f, 0.7f, 0.06f), Color.White, Placement.At(at - n * 0.04f)
            .Turned(0, yaw, 0));
        ShopSigns.Add(set, sign, at, yaw, width);
    }
}
