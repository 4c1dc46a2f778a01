using Roadworks.Content.Art;
using Roadworks.Content.Props;

namespace Roadworks.Content.City;

/// <summary>
/// Works dug into the pavement of a few quiet streets: an open trench fenced with tape, striped barriers along the kerb
/// and across both ends. They stand between a tree and the next lamp on the pavement, off the lanes and the parking
/// strip, so the traffic and a machine that keeps to the road pass them by; driving up onto them ends the level.
/// </summary>
public static class StreetWorks
{
    /// <summary>Where the works are: a block, the side of it whose pavement is dug, and how far along that side.</summary>
    public static readonly (BlockKind kind, int column, int row, int side, float along)[] Sites =
    [
        // On the city's south edge, facing the outskirts.
        (BlockKind.Town, 2, 0, 0, 22.5f),
        // A town block north-east of downtown, on the avenue along the city's east side.
        (BlockKind.Town, 4, 4, 1, 22.5f),
    ];

    /// <summary>The trench, along the pavement, and the length that the barriers close off round it.</summary>
    const float TrenchLength = 4f, TrenchWidth = 1.3f, Closed = 5.8f;

    /// <summary>The pavement's middle, in from the kerb's face, and the line of the barriers just behind the kerb.</summary>
    const float TrenchInset = Street.KerbWidth + Street.PavementWidth / 2, KerbLine = Street.KerbWidth + 0.3f;

    public static void Build(Transform parent)
    {
        var group = Pieces.Group("StreetWorks", parent).Transform;
        foreach (var (kind, column, row, side, along) in Sites)
        {
            var block = CityMap.BlockAt(column, row);
            if (block?.kind != kind) throw new InvalidOperationException($"no {kind} block at {column}, {row} for the street works");
            Site(group, block, side, along);
        }
    }

    static void Site(Transform parent, CityBlock block, int side, float along)
    {
        var (start, step, _) = Walls.Side(block.Area, side);
        var inward = -Walls.Outward(side);
        Vector3 At(float s, float inset) => start + step * s + inward * inset + Vector3.UnitY * Street.PavementHeight;
        var works = Pieces.Group("Works " + block.Name, parent).Transform;
        var yaw = MathF.Atan2(step.X, step.Z) * Maths.Rad2Deg;
        Hazards.Pit(works, At(along, TrenchInset), new Vector2(TrenchWidth, TrenchLength), yaw);
        var (from, to) = (along - Closed / 2, along + Closed / 2);
        var back = Street.Verge - 0.3f;
        Hazards.BarrierLine(works, At(from, KerbLine), At(to, KerbLine));
        Hazards.BarrierLine(works, At(from, KerbLine + 0.4f), At(from, back));
        Hazards.BarrierLine(works, At(to, KerbLine + 0.4f), At(to, back));
    }
}
