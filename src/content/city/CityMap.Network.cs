using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

public static partial class CityMap
{
    /// <summary>
    /// Whether a street runs between two neighbouring points of the grid: it does along the edge between two different
    /// blocks, or between a block and the outside, and not through the inside of a block that covers both sides.
    /// </summary>
    public static bool HasStreet(int i0, int j0, int i1, int j1)
    {
        var (i, j) = (Math.Min(i0, i1), Math.Min(j0, j1));
        var alongX = j0 == j1;
        var (a, b) = alongX ? (BlockAt(i, j - 1), BlockAt(i, j)) : (BlockAt(i - 1, j), BlockAt(i, j));
        return (a is not null || b is not null) && a != b;
    }

    /// <summary>The four ways out of a grid point: +z, +x, -z, -x.</summary>
    static readonly (int di, int dj)[] Ways = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    static bool Arm(int i, int j, int way)
    {
        var (di, dj) = Ways[way];
        var (ni, nj) = (i + di, j + dj);
        return ni >= 0 && nj >= 0 && ni < LinesX.Length && nj < LinesZ.Length && HasStreet(i, j, ni, nj);
    }

    /// <summary>A point where a street ends or turns, or where three or four meet; a street running straight on is none.</summary>
    static bool IsJunction(int i, int j)
    {
        bool up = Arm(i, j, 0), right = Arm(i, j, 1), down = Arm(i, j, 2), left = Arm(i, j, 3);
        var arms = (up ? 1 : 0) + (right ? 1 : 0) + (down ? 1 : 0) + (left ? 1 : 0);
        return arms >= 3 || arms == 1 || (arms == 2 && !(up && down) && !(left && right));
    }

    /// <summary>The junctions, row by row from -z, each named by its street lines' numbers, x's then z's.</summary>
    public static IReadOnlyList<Junction> Junctions => junctions ??= MakeJunctions();

    // Made on first use rather than by initialisers, whose order across the partial files is not to be relied on.
    static List<Junction>? junctions;
    static List<Lane>? lanes;
    static Dictionary<(int, int), Junction>? byGrid;

    static Dictionary<(int, int), Junction> ByGrid
    {
        get
        {
            _ = Junctions;
            return byGrid!;
        }
    }

    static List<Junction> MakeJunctions()
    {
        var list = new List<Junction>();
        byGrid = [];
        for (var j = 0; j < LinesZ.Length; j++)
            for (var i = 0; i < LinesX.Length; i++)
            {
                if (!IsJunction(i, j)) continue;
                var junction = new Junction($"Junction{i}{j}", new Vector3(LinesX[i], 0f, LinesZ[j]),
                    up: Arm(i, j, 0), right: Arm(i, j, 1), down: Arm(i, j, 2), left: Arm(i, j, 3));
                byGrid[(i, j)] = junction;
                list.Add(junction);
            }
        return list;
    }

    /// <summary>The junction where the street on x line <paramref name="column"/> meets the one on z line <paramref name="row"/>.</summary>
    public static Junction JunctionAt(int column, int row) =>
        ByGrid.TryGetValue((column, row), out var junction)
            ? junction
            : throw new KeyNotFoundException($"no junction where street lines {column} and {row} meet");

    /// <summary>
    /// One lane each way along every street from a junction to the next, running straight on past the points where no
    /// street comes in; each starts and ends where the junction's crossing begins, half a lane right of the centre line.
    /// </summary>
    public static IReadOnlyList<Lane> Lanes => lanes ??= MakeLanes();

    static List<Lane> MakeLanes()
    {
        var lanes = new List<Lane>();
        foreach (var ((i, j), from) in ByGrid.OrderBy(p => p.Key.Item2).ThenBy(p => p.Key.Item1))
            for (var way = 0; way < Ways.Length; way++)
            {
                if (!Arm(i, j, way)) continue;
                var (di, dj) = Ways[way];
                var (ni, nj) = (i + di, j + dj);
                while (!ByGrid.ContainsKey((ni, nj))) (ni, nj) = (ni + di, nj + dj);
                lanes.Add(MakeLane(from, ByGrid[(ni, nj)]));
            }
        return lanes;
    }

    static Lane MakeLane(Junction from, Junction to)
    {
        var along = Vector3.Normalize(to.centre - from.centre);
        // Keep right: facing along the lane, right is +x turned with it.
        var right = new Vector3(along.Z, 0f, -along.X);
        var offset = right * (Street.LaneWidth / 2);
        var margin = Street.CrossingStart;
        return new Lane($"{from.name}-{to.name}", from, to, from.centre + along * margin + offset,
            to.centre - along * margin + offset);
    }

    /// <summary>The lane from one junction to a neighbouring one, by their grid numbers.</summary>
    public static Lane LaneBetween(int i0, int j0, int i1, int j1)
    {
        var (from, to) = (JunctionAt(i0, j0), JunctionAt(i1, j1));
        return Lanes.FirstOrDefault(l => l.from == from && l.to == to) ??
            throw new KeyNotFoundException($"no lane from {from.name} to {to.name}");
    }
}
