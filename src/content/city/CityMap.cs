using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The first district as data: a grid of streets round four by four blocks, what each block holds, and the named places
/// that levels put their vehicle, bays, holes and stones on. Nothing here touches the scene, so a level is a row of data
/// read off these names and a test can check the plan without building it.
/// </summary>
public static class CityMap
{
    /// <summary>From one street's centre line to the next.</summary>
    public const float Pitch = 60f;

    /// <summary>Streets per direction; the outer two make a ring road round the district.</summary>
    public const int StreetCount = 5;

    /// <summary>The centre line of street <paramref name="index"/>: its x for streets along z, its z for the others.</summary>
    public static float StreetLine(int index) => (index - (StreetCount - 1) / 2f) * Pitch;

    /// <summary>The half size of the district out to the ring road's outer kerb.</summary>
    public static float Extent => StreetLine(StreetCount - 1) + Street.HalfWidth;

    public const int BlocksPerSide = StreetCount - 1;

    /// <summary>The kinds of the blocks, row by row from -z, each row from -x.</summary>
    static readonly BlockKind[,] Kinds =
    {
        { BlockKind.Town, BlockKind.Town, BlockKind.Town, BlockKind.Town },
        { BlockKind.Town, BlockKind.Park, BlockKind.CarLot, BlockKind.Town },
        { BlockKind.Town, BlockKind.BuildingSite, BlockKind.Town, BlockKind.Town },
        { BlockKind.Town, BlockKind.Town, BlockKind.Town, BlockKind.Town },
    };

    public static BlockKind KindOf(int column, int row) => Kinds[row, column];

    /// <summary>The centre of a block on the ground.</summary>
    public static Vector2 BlockCentre(int column, int row) =>
        new((StreetLine(column) + StreetLine(column + 1)) / 2, (StreetLine(row) + StreetLine(row + 1)) / 2);

    /// <summary>A block out to its kerb faces.</summary>
    public static Rect BlockArea(int column, int row) =>
        Rect.Around(BlockCentre(column, row), new Vector2(Pitch - 2 * Street.HalfWidth));

    /// <summary>A block inside its pavements, where its buildings, lawns or yard lie.</summary>
    public static Rect BlockInterior(int column, int row) => BlockArea(column, row).Inset(Street.Verge);

    public static (int column, int row) Find(BlockKind kind)
    {
        for (var row = 0; row < BlocksPerSide; row++)
            for (var column = 0; column < BlocksPerSide; column++)
                if (Kinds[row, column] == kind) return (column, row);
        throw new InvalidOperationException($"the district has no {kind}");
    }

    /// <summary>The side of the building site and the car park that opens onto the street: the side towards -z.</summary>
    public const float GateWidth = 10f;

    /// <summary>The building site's soil yard inside its fence, open for the hole missions.</summary>
    public static CityPlace SiteYard
    {
        get
        {
            var (c, r) = Find(BlockKind.BuildingSite);
            var inside = BlockInterior(c, r);
            // The back third holds the site cabin and the stacked materials; the front is left clear.
            var yard = inside with
            {
                MaxZ = inside.MaxZ - 12f,
                MinX = inside.MinX + 1f,
                MaxX = inside.MaxX - 1f,
                MinZ = inside.MinZ + 1f
            };
            return new CityPlace("SiteYard", new Vector3(yard.Centre.X, 0f, yard.Centre.Y), yard.Size, 0f);
        }
    }

    /// <summary>
    /// The places in the yard where a hole can be dug, each under its own floor tile that a level takes away for its pit.
    /// Each faces +z, with room before it (towards the gate) for the vehicle and the stones; the fourth lies before the
    /// middle one, its bay reaching into the gateway.
    /// </summary>
    public static IReadOnlyList<CityPlace> HolePlaces
    {
        get
        {
            var yard = SiteYard;
            var back = yard.centre.Z + yard.size.Y / 2 - 4f;
            return
            [
                new CityPlace("HolePlace0", new Vector3(yard.centre.X, 0f, back), new Vector2(5f), 0f),
                new CityPlace("HolePlace1", new Vector3(yard.centre.X - 11f, 0f, back), new Vector2(5f), 0f),
                new CityPlace("HolePlace2", new Vector3(yard.centre.X + 11f, 0f, back), new Vector2(5f), 0f),
                // Before the middle one, so that a machine that has filled it drives on over it to the next.
                new CityPlace("HolePlace3", new Vector3(yard.centre.X, 0f, back - 14.9f), new Vector2(5f), 0f),
            ];
        }
    }

    /// <summary>The car park's open asphalt, level with the road.</summary>
    public static CityPlace Lot
    {
        get
        {
            var (c, r) = Find(BlockKind.CarLot);
            var inside = BlockInterior(c, r);
            // The bays down either side take 6 m; what is left between them is open.
            var open = inside with
            {
                MinX = inside.MinX + 6f,
                MaxX = inside.MaxX - 6f,
                MinZ = inside.MinZ + 1.5f,
                MaxZ = inside.MaxZ - 1.5f
            };
            return new CityPlace("Lot", new Vector3(open.Centre.X, 0f, open.Centre.Y), open.Size, 0f);
        }
    }

    /// <summary>Bays along the back of the car park, entered from its open middle: room for a level's parking bay.</summary>
    public static IReadOnlyList<CityPlace> LotBays
    {
        get
        {
            var lot = Lot;
            var back = lot.centre.Z + lot.size.Y / 2 - 3.5f;
            var bays = new List<CityPlace>();
            for (var i = 0; i < 5; i++)
                bays.Add(new CityPlace("LotBay" + i, new Vector3(lot.centre.X - 12f + i * 6f, 0f, back), new Vector2(4f, 7f),
                    0f));
            return bays;
        }
    }

    /// <summary>The junctions, row by row from -z, each named by its column and row.</summary>
    public static IReadOnlyList<Junction> Junctions { get; } = MakeJunctions();

    static List<Junction> MakeJunctions()
    {
        var list = new List<Junction>();
        var last = StreetCount - 1;
        for (var row = 0; row < StreetCount; row++)
            for (var column = 0; column < StreetCount; column++)
                list.Add(new Junction($"Junction{column}{row}", new Vector3(StreetLine(column), 0f, StreetLine(row)),
                    up: row < last, right: column < last, down: row > 0, left: column > 0));
        return list;
    }

    public static Junction JunctionAt(int column, int row) => Junctions[row * StreetCount + column];

    /// <summary>Both lanes of every street between neighbouring junctions, each ending where a crossing begins.</summary>
    public static IReadOnlyList<Lane> Lanes { get; } = MakeLanes();

    static List<Lane> MakeLanes()
    {
        var lanes = new List<Lane>();
        for (var row = 0; row < StreetCount; row++)
            for (var column = 0; column < StreetCount; column++)
            {
                var here = JunctionAt(column, row);
                if (column + 1 < StreetCount) AddPair(lanes, here, JunctionAt(column + 1, row));
                if (row + 1 < StreetCount) AddPair(lanes, here, JunctionAt(column, row + 1));
            }
        return lanes;
    }

    static void AddPair(List<Lane> lanes, Junction a, Junction b)
    {
        foreach (var (from, to) in new[] { (a, b), (b, a) })
        {
            var along = Vector3.Normalize(to.centre - from.centre);
            // Keep right: facing along the lane, right is +x turned with it.
            var right = new Vector3(along.Z, 0f, -along.X);
            var offset = right * (Street.LaneWidth / 2);
            var margin = Street.CrossingStart;
            lanes.Add(new Lane($"{from.name}-{to.name}", from, to, from.centre + along * margin + offset,
                to.centre - along * margin + offset));
        }
    }

    /// <summary>Places on the streets where a vehicle can start: in the right-hand lane, facing along it.</summary>
    public static IReadOnlyList<CityPlace> SpawnPoints
    {
        get
        {
            CityPlace Mid(string name, Lane lane) =>
                new(name, (lane.start + lane.end) / 2, new Vector2(Street.LaneWidth, 8f), lane.Heading);
            Lane Between(int c0, int r0, int c1, int r1) =>
                Lanes.First(l => l.from == JunctionAt(c0, r0) && l.to == JunctionAt(c1, r1));
            return
            [
                Mid("SiteApproach", Between(1, 2, 2, 2)),
                Mid("LotApproach", Between(3, 1, 2, 1)),
                Mid("ParkSouth", Between(1, 1, 2, 1)),
                Mid("MainStreet", Between(2, 0, 2, 1)),
                Mid("RingSouth", Between(0, 0, 1, 0)),
            ];
        }
    }

    /// <summary>Every named place, for levels that look a place up by its name.</summary>
    public static IEnumerable<CityPlace> Places => [SiteYard, .. HolePlaces, Lot, .. LotBays, .. SpawnPoints];

    public static CityPlace Place(string name) =>
        Places.FirstOrDefault(p => p.name == name) ?? throw new KeyNotFoundException($"the city has no place named \"{name}\"");
}
