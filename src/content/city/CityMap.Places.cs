using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The named places of the plan that levels put their vehicle, bays, holes and stones on.</summary>
public static partial class CityMap
{
    /// <summary>Where the gateway of the quay car park on the river's south bank opens to the street.</summary>
    const float QuayGateX = 85f;

    static CityPlace At(string name, Rect area, float heading = 0f) =>
        new(name, new Vector3(area.Centre.X, 0f, area.Centre.Y), area.Size, heading);

    static CityPlace Spot(string name, float x, float z, Vector2 size, float heading) =>
        new(name, new Vector3(x, 0f, z), size, heading);

    static readonly Vector2 HoleSize = new(5f);
    static readonly Vector2 BaySize = new(4f, 7f);

    /// <summary>The building site's soil yard inside its fence, open for the hole missions.</summary>
    public static CityPlace SiteYard
    {
        get
        {
            var inside = Find(BlockKind.BuildingSite).Interior;
            // The back third holds the site cabin and the stacked materials; the front is left clear.
            return At("SiteYard", inside with
            {
                MaxZ = inside.MaxZ - 12f,
                MinX = inside.MinX + 1f,
                MaxX = inside.MaxX - 1f,
                MinZ = inside.MinZ + 1f
            });
        }
    }

    /// <summary>
    /// The places in the building site where a hole can be dug, each under its own floor tile that a level takes away
    /// for its pit. Each faces +z, with room before it (towards the gate) for the vehicle and the stones; the fourth lies
    /// before the middle one, its bay reaching into the gateway.
    /// </summary>
    public static IReadOnlyList<CityPlace> HolePlaces
    {
        get
        {
            var yard = SiteYard;
            var back = yard.centre.Z + yard.size.Y / 2 - 4f;
            return
            [
                Spot("HolePlace0", yard.centre.X, back, HoleSize, 0f),
                Spot("HolePlace1", yard.centre.X - 11f, back, HoleSize, 0f),
                Spot("HolePlace2", yard.centre.X + 11f, back, HoleSize, 0f),
                // Before the middle one, so that a machine that has filled it drives on over it to the next.
                Spot("HolePlace3", yard.centre.X, back - 14.9f, HoleSize, 0f),
            ];
        }
    }

    /// <summary>The car park's open asphalt, level with the road.</summary>
    public static CityPlace Lot
    {
        get
        {
            var inside = Find(BlockKind.CarLot).Interior;
            // The bays down either side take 6 m; what is left between them is open.
            return At("Lot", inside with
            {
                MinX = inside.MinX + 6f,
                MaxX = inside.MaxX - 6f,
                MinZ = inside.MinZ + 1.5f,
                MaxZ = inside.MaxZ - 1.5f
            });
        }
    }

    /// <summary>Bays along the back of the car park, entered from its open middle: room for a level's parking bay.</summary>
    public static IReadOnlyList<CityPlace> LotBays
    {
        get
        {
            var lot = Lot;
            var back = lot.centre.Z + lot.size.Y / 2 - 3.5f;
            return [.. Enumerable.Range(0, 5).Select(i => Spot("LotBay" + i, lot.centre.X - 12f + i * 6f, back, BaySize, 0f))];
        }
    }

    /// <summary>The works yard's open concrete before the sheds and the depot, at road level behind its gate.</summary>
    public static CityPlace WorksYard => At("WorksYard", new Rect(72f, -150f, 129f, -131f));

    /// <summary>The depot's floor ahead of the door, where a machine is put away facing in.</summary>
    public static CityPlace DepotBay => Spot("DepotBay", Depot.DoorX, -161f, BaySize, 180f);

    /// <summary>The depot building's footprint, its door in the middle of its side towards +z.</summary>
    public static Rect DepotFootprint => new(148f, -170f, 178f, -150f);

    /// <summary>The pits and bays of the works yard, along its back before the sheds, entered from the gate.</summary>
    public static IReadOnlyList<CityPlace> WorksPlaces =>
    [
        .. Enumerable.Range(0, 3).Select(i => Spot("YardHole" + i, 100f + i * 12f, -146.5f, HoleSize, 180f)),
        .. Enumerable.Range(0, 4).Select(i => Spot("YardBay" + i, 75f + i * 6f, -146f, BaySize, 180f)),
    ];

    /// <summary>The gardeners' yard in the big park's south-east corner, at road level behind its own gate.</summary>
    public static CityPlace ParkYard => At("ParkYard", ParkYardArea.Inset(1f));

    /// <summary>The gardeners' yard out to its fence, which stands just inside it.</summary>
    public static Rect ParkYardArea => new(-156f, -50.5f, -129.5f, -25.5f);

    /// <summary>Two flower beds in the gardeners' yard, dug out as pits facing away from the gate.</summary>
    public static IReadOnlyList<CityPlace> ParkPlaces =>
    [
        Spot("ParkHole0", -150f, -44f, HoleSize, 270f),
        Spot("ParkHole1", -150f, -33f, HoleSize, 270f),
    ];

    /// <summary>The empty plot among the houses over the river, at road level behind its gate on the bank road.</summary>
    public static CityPlace HousePlot => At("HousePlot", HousePlotArea.Inset(1f));

    /// <summary>The empty plot out to its fence, which stands just inside it.</summary>
    public static Rect HousePlotArea => new(-41f, 179.5f, -19f, 196f);

    public static IReadOnlyList<CityPlace> PlotPlaces =>
    [
        // In line with the gate, so that the machine runs straight in to its bay: the gateway is too narrow to turn in.
        Spot("PlotHole0", -30f, 192f, HoleSize, 0f),
    ];

    /// <summary>The quay car park on the river's south bank, a strip between the street's pavement and the quay rail.</summary>
    public static CityPlace Quay => At("Quay", new Rect(QuayArea.MinX + 1f, QuayArea.MinZ + 1f, QuayArea.MaxX - 1f,
        QuayArea.MaxZ - 0.5f));

    /// <summary>The quay car park out to the rail along the water and the low edges of the promenade either side.</summary>
    public static Rect QuayArea => new(55f, 129.5f, 130f, RiverChannel.MinZ - 0.6f);

    /// <summary>Bays along the quay rail, parked parallel to the river either side of the gate.</summary>
    public static IReadOnlyList<CityPlace> QuayBays =>
    [
        .. new[] { 100f, 108f, 116f }.Select((x, i) => Spot("QuayBay" + i, x, 136.7f, BaySize, 90f)),
        .. new[] { 70f, 62f }.Select((x, i) => Spot("QuayBay" + (i + 3), x, 136.7f, BaySize, 270f)),
    ];

    /// <summary>A bay in the building site's open yard, before the hole places, for a level that only parks there.</summary>
    public static CityPlace SiteBay => Spot("SiteBay", SiteYard.centre.X, SiteYard.centre.Z + 2f, BaySize, 0f);

    /// <summary>A bay in the gardeners' yard between the flower beds and the gate, facing the beds.</summary>
    public static CityPlace ParkYardBay => Spot("ParkYardBay", -145f, -38.5f, BaySize, 270f);

    /// <summary>
    /// Bays against the front of the first shed, facing out towards the gate: the wall leaves no room to turn in behind
    /// them, and a machine that drives in nose first faces the wrong way, so it backs in.
    /// </summary>
    public static IReadOnlyList<CityPlace> YardBackInBays =>
        [.. Enumerable.Range(0, 4).Select(i => Spot("YardBackIn" + i, 75f + i * 6f, -149.5f, BaySize, 0f))];

    /// <summary>Every place where a level can dig a pit, each with its own floor tile.</summary>
    public static IEnumerable<CityPlace> AllHolePlaces =>
        [.. HolePlaces, .. WorksPlaces.Where(p => p.name.Contains("Hole")), .. ParkPlaces, .. PlotPlaces];

    /// <summary>Places on the streets where a vehicle can start: in the right-hand lane, facing along it.</summary>
    public static IReadOnlyList<CityPlace> SpawnPoints
    {
        get
        {
            CityPlace Mid(string name, int i0, int j0, int i1, int j1)
            {
                var lane = LaneBetween(i0, j0, i1, j1);
                return new(name, (lane.start + lane.end) / 2, new Vector2(Street.LaneWidth, 8f), lane.Heading);
            }
            return
            [
                Mid("SiteApproach", 2, 3, 3, 3),
                Mid("LotApproach", 4, 2, 3, 2),
                Mid("ParkSouth", 2, 2, 3, 2),
                Mid("MainStreet", 3, 1, 3, 2),
                Mid("RingSouth", 1, 1, 2, 1),
                Mid("DowntownEast", 4, 3, 4, 4),
                Mid("HousesSouth", 0, 1, 1, 1),
                Mid("ParkWest", 1, 4, 1, 3),
                Mid("WorksApproach", 3, 1, 4, 1),
                Mid("DepotRoad", 6, 1, 6, 0),
                Mid("WarehouseRow", 5, 2, 5, 1),
                Mid("MainBridge", 3, 5, 3, 6),
                Mid("NorthBank", 4, 6, 3, 6),
                Mid("RiverWest", 0, 5, 1, 5),
                Mid("QuayApproach", 6, 5, 5, 5),
                Mid("SiteCorner", 3, 2, 3, 3),
                Mid("DowntownWest", 2, 3, 1, 3),
                Mid("WorksStreet", 4, 1, 5, 1),
                Mid("EastEdge", 6, 2, 6, 4),
                Mid("WestEdge", 0, 2, 0, 1),
                Mid("TownSouth", 4, 1, 3, 1),
                Mid("NorthWest", 1, 7, 0, 7),
                Mid("NorthEast", 5, 7, 6, 7),
            ];
        }
    }

    /// <summary>Every named place, for levels that look a place up by its name.</summary>
    public static IEnumerable<CityPlace> Places =>
    [
        SiteYard, .. HolePlaces, Lot, .. LotBays, WorksYard, DepotBay, .. WorksPlaces, ParkYard, .. ParkPlaces, HousePlot,
        .. PlotPlaces, Quay, .. QuayBays, SiteBay, ParkYardBay, .. YardBackInBays, .. SpawnPoints,
    ];

    public static CityPlace Place(string name) =>
        Places.FirstOrDefault(p => p.name == name) ?? throw new KeyNotFoundException($"the city has no place named \"{name}\"");
}
