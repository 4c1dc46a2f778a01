using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The street plan of the whole city as data: the lines the streets run on, the blocks between them and what fills
/// each, and from those the junctions and the lanes of the road network. A street runs along every edge between two
/// different blocks, so a block that covers several cells closes the streets inside it and leaves T-junctions where they
/// would have met it; the river's blocks leave only the bridges across. Nothing here touches the scene, so a level is
/// a row of data read off the named places and a test can check the plan without building it.
/// </summary>
public static partial class CityMap
{
    /// <summary>The x of each street that runs along z, from -x.</summary>
    static readonly float[] LinesX = [-190f, -120f, -60f, 0f, 60f, 120f, 190f];

    /// <summary>The z of each street that runs along x, from -z; the river runs between the sixth and the seventh.</summary>
    static readonly float[] LinesZ = [-180f, -120f, -60f, 0f, 60f, 120f, 170f, 220f];

    public static int ColumnCount => LinesX.Length - 1;

    public static int RowCount => LinesZ.Length - 1;

    public static float StreetX(int index) => LinesX[index];

    public static float StreetZ(int index) => LinesZ[index];

    /// <summary>
    /// Every block, row by row from -z. The middle four by four is the town round the building site, the small park and
    /// the car park, downtown towards its middle; houses lie to the south-west and over the river to the north, the big
    /// park to the west and the works to the east.
    /// </summary>
    public static IReadOnlyList<CityBlock> Blocks => blocks;

    static readonly CityBlock[] blocks =
    [
        new(BlockKind.Houses, 0, 0),
        new(BlockKind.Houses, 1, 0),
        new(BlockKind.Town, 2, 0),
        new(BlockKind.Town, 3, 0),
        new(BlockKind.IndustrialYard, 4, 0, columns: 2, gates: new Gate(2, 104f)),

        new(BlockKind.Houses, 0, 1),
        new(BlockKind.Town, 1, 1),
        new(BlockKind.Downtown, 2, 1),
        new(BlockKind.Downtown, 3, 1),
        new(BlockKind.Town, 4, 1),
        new(BlockKind.Warehouses, 5, 1),

        new(BlockKind.Park, 0, 2, rows: 2, gates: new Gate(1, -38f)),
        new(BlockKind.Downtown, 1, 2),
        new(BlockKind.Park, 2, 2),
        new(BlockKind.CarLot, 3, 2, gates: new Gate(0, 30f)),
        new(BlockKind.Downtown, 4, 2),
        new(BlockKind.Warehouses, 5, 2, rows: 2),

        new(BlockKind.Downtown, 1, 3),
        new(BlockKind.BuildingSite, 2, 3, gates: new Gate(0, -30f)),
        new(BlockKind.Downtown, 3, 3),
        new(BlockKind.Downtown, 4, 3),

        new(BlockKind.Houses, 0, 4),
        new(BlockKind.Town, 1, 4),
        new(BlockKind.Downtown, 2, 4),
        new(BlockKind.Downtown, 3, 4),
        new(BlockKind.Town, 4, 4),
        new(BlockKind.Warehouses, 5, 4),

        new(BlockKind.River, 0, 5, columns: 3),
        new(BlockKind.River, 3, 5, columns: 3, gates: new Gate(0, QuayGateX)),

        new(BlockKind.Houses, 0, 6),
        new(BlockKind.Houses, 1, 6),
        new(BlockKind.Houses, 2, 6, gates: new Gate(0, -30f)),
        new(BlockKind.Houses, 3, 6),
        new(BlockKind.Houses, 4, 6),
        new(BlockKind.Houses, 5, 6),
    ];

    /// <summary>The block that covers a cell of the street grid; null outside the city.</summary>
    public static CityBlock? BlockAt(int column, int row) => Blocks.FirstOrDefault(b => b.Covers(column, row));

    /// <summary>The first block of a kind, row by row from -z.</summary>
    public static CityBlock Find(BlockKind kind) =>
        Blocks.FirstOrDefault(b => b.kind == kind) ?? throw new InvalidOperationException($"the city has no {kind}");

    /// <summary>The block whose kerbs enclose a point on the ground; null on a street.</summary>
    public static CityBlock? BlockContaining(Vector2 point) => Blocks.FirstOrDefault(b => b.Area.Contains(point));

    /// <summary>The city out to the outer kerb of its edge streets.</summary>
    public static Rect Bounds => new(LinesX[0] - Street.HalfWidth, LinesZ[0] - Street.HalfWidth,
        LinesX[^1] + Street.HalfWidth, LinesZ[^1] + Street.HalfWidth);

    /// <summary>The largest distance from the middle of the city to its outer kerb along either axis.</summary>
    public static float Extent => new[] { -Bounds.MinX, -Bounds.MinZ, Bounds.MaxX, Bounds.MaxZ }.Max();

    /// <summary>The width of a gateway through a block's kerb.</summary>
    public const float GateWidth = 10f;

    /// <summary>The river's water between its quay walls, running right across the world from west to east.</summary>
    public static Rect RiverChannel => new(-Outskirts.WorldHalfSize, 140f, Outskirts.WorldHalfSize, 154f);

    /// <summary>Where a street crosses the river: the street's width and its pavements over the channel.</summary>
    public static IReadOnlyList<Rect> Bridges => bridges ??= MakeBridges();

    static List<Rect>? bridges;

    static List<Rect> MakeBridges()
    {
        var bridges = new List<Rect>();
        var channel = RiverChannel;
        for (var i = 0; i < LinesX.Length; i++)
            for (var j = 0; j + 1 < LinesZ.Length; j++)
            {
                if (!HasStreet(i, j, i, j + 1)) continue;
                if (BlockAt(i - 1, j)?.kind != BlockKind.River && BlockAt(i, j)?.kind != BlockKind.River) continue;
                var half = Street.HalfWidth + Street.Verge;
                bridges.Add(new Rect(LinesX[i] - half, channel.MinZ, LinesX[i] + half, channel.MaxZ));
            }
        return bridges;
    }
}
