using System.Globalization;
using Roadworks.Content.Vehicles;
namespace Roadworks.Content.Levels;

/// <summary>
/// One level as data: where the machine starts, the bay that ends a parking level, and the hole places of a level won
/// by pushing. A level has either holes or a final bay: a level with holes is won by its last push.
/// </summary>
/// <param name="Start">A place of the city's plan where the machine starts, facing along it.</param>
/// <param name="FinalBay">The place of the bay to park in, on a parking level.</param>
/// <param name="Holes">The hole places to dig pits at, each with its pile of stones and its stage before it.</param>
/// <param name="Seed">Picks the stones' shapes and the pits' rims, so a level looks the same on every run.</param>
/// <param name="Props">Loose things and scenery set out for the level, clear of the way it is won.</param>
/// <param name="Machine">The machine the player drives.</param>
/// <param name="Fit">How much room the level's bays leave round the machine.</param>
public sealed record LevelPlan(string Start, string? FinalBay = null, string[]? Holes = null, int Seed = 1,
    PropPlace[]? Props = null, MachineKind Machine = MachineKind.Bulldozer, BayFit Fit = BayFit.Standard)
{
    public IReadOnlyList<string> HolePlaces => Holes ?? [];

    public IReadOnlyList<PropPlace> PropPlaces => Props ?? [];
}

/// <summary>How much room a level's bays leave: the early levels forgive a rough stop, the late ones want it square.</summary>
public enum BayFit
{
    Roomy,
    Standard,
    Snug,
    Tight,
}

/// <summary>The levels in play order.</summary>
public static class LevelPlans
{

    /// <summary>Cones in a staggered line up the building site's yard, to weave through to the bay.</summary>
    static readonly PropPlace[] SiteSlalom =
    [
        .. Enumerable.Range(0, 4).Select(i => new PropPlace(PropKind.Cone, "SiteYard", i % 2 == 0 ? 3f : -3f, -12f + i * 5f)),
        new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 4f),
    ];

    /// <summary>A narrow lane of barriers along the works yard, from near the gate towards the bays at its west end.</summary>
    static readonly PropPlace[] YardLane =
    [
        new(PropKind.Barrier, "WorksYard", -8f, 6.5f, Length: 16f),
        new(PropKind.Barrier, "WorksYard", -8f, 0f, Length: 16f),
        new(PropKind.Arrows, "WorksYard", 0f, 3.2f, Yaw: 270f, Length: 14f),
    ];

    /// <summary>A narrow lane of barriers from the works yard along the front of the sheds towards the depot's door.</summary>
    static readonly PropPlace[] DepotLane =
    [
        new(PropKind.Barrier, "WorksYard", 39f, 6.3f, Length: 22f),
        new(PropKind.Barrier, "WorksYard", 39f, -0.5f, Length: 22f),
        new(PropKind.Arrows, "WorksYard", 29f, 2.9f, Yaw: 90f, Length: 20f),
        new(PropKind.Arrows, "DepotBay", 0f, -16f, Length: 5f),
    ];

    /// <summary>Cones in a staggered line across the works yard towards the depot's door.</summary>
    static readonly PropPlace[] DepotSlalom =
    [
        .. Enumerable.Range(0, 7).Select(i => new PropPlace(PropKind.Cone, "WorksYard", 6f + i * 6f, i % 2 == 0 ? 3f : -3f)),
        new(PropKind.Arrows, "DepotBay", 0f, -16f, Length: 5f),
    ];

    /// <summary>Two lines of barriers across the car park from alternate sides, leaving a way round the end of each.</summary>
    static readonly PropPlace[] LotChicane =
    [
        new(PropKind.Barrier, "Lot", -4f, -8f, Length: 20f),
        new(PropKind.Barrier, "Lot", 4f, 4f, Length: 20f),
        new(PropKind.Arrows, "Lot", 10f, -14f, Length: 5f),
        new(PropKind.Arrows, "Lot", -10f, -2f, Length: 5f),
    ];

    /// <summary>Drums in a staggered line across the works yard between the gate and the bays, to be driven round.</summary>
    static readonly PropPlace[] YardDrums =
    [
        new(PropKind.Barrel, "WorksYard", -6f, 4f), new(PropKind.Barrel, "WorksYard", -9f, -1f),
        new(PropKind.Barrel, "WorksYard", -12f, 4f), new(PropKind.Barrel, "WorksYard", -15f, -1f),
    ];

    /// <summary>
    /// Road works in the car park: an open trench across the way in, fenced barriers beside it, and arrows round its
    /// west end towards the bays.
    /// </summary>
    static readonly PropPlace[] LotWorks =
    [
        new(PropKind.Pit, "Lot", 3f, -2f, Width: 14f, Length: 3f),
        new(PropKind.Barrier, "Lot", 7f, -7f, Length: 6f),
        new(PropKind.Arrows, "Lot", -9f, -14f, Length: 14f),
    ];

    /// <summary>
    /// Cones either side of the way in from the gate, clear of the hoarding and well outside the gate's posts, and drums
    /// and crates towards the yard's front corners: all loose, so a wide turn only scatters them.
    /// </summary>
    static readonly PropPlace[] SiteDressing =
    [
        .. Enumerable.Range(0, 4).SelectMany(i => new PropPlace[]
        {
            new(PropKind.Cone, "SiteYard", -7f, -10f + i * 2.5f),
            new(PropKind.Cone, "SiteYard", 7f, -10f + i * 2.5f),
        }),
        new(PropKind.Barrel, "SiteYard", -15f, -8f), new(PropKind.Barrel, "SiteYard", -14.3f, -7.2f, 30f),
        new(PropKind.Barrel, "SiteYard", -15.1f, -6.4f, 60f),
        new(PropKind.Crate, "SiteYard", 15f, -8f), new(PropKind.Crate, "SiteYard", 14.1f, -7.9f, 12f),
        new(PropKind.Crate, "SiteYard", 15.2f, -7.1f, -8f),
    ];

    // Last in the class: static fields are set in the order they are written, and the rows read the props above.
    public static readonly IReadOnlyList<LevelPlan> All =
    [
        // 1. Drive round the corner into the car park and park in a bay.
        new("LotApproach", FinalBay: "LotBay2", Machine: MachineKind.HaulTruck, Fit: BayFit.Roomy),
        // 2. Into the building site to push one pile of stones into its pit, past the site's cones and stores.
        new("SiteApproach", Holes: ["HolePlace0"], Seed: 2, Props: SiteDressing, Fit: BayFit.Roomy),
        // 3. Turning: left at the crossroads, then right through the site's gate to the bay in its yard.
        new("SiteCorner", FinalBay: "SiteBay", Seed: 3, Fit: BayFit.Roomy, Props:
        [
            new(PropKind.Arrows, "SiteCorner", 0f, 18f, Length: 9f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
        ]),
        // 4. Reversing: the works yard's bay stands against the sheds, so the machine backs in.
        new("WorksStreet", FinalBay: "YardBackIn1", Seed: 4, Fit: BayFit.Roomy, Props:
        [
            new(PropKind.Arrows, "YardBackIn1", 0f, 5f, Length: 6f, Yaw: 180f),
        ]),
        // 5. Traffic: along the downtown street and left at the lights into the gardeners' yard, for a push.
        new("DowntownWest", Holes: ["ParkHole0"], Machine: MachineKind.WheelLoader, Seed: 5, Fit: BayFit.Roomy, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 6. A hazard: an open trench across the car park, and striped barriers round it, to be driven round.
        new("LotApproach", FinalBay: "LotBay0", Seed: 6, Props: LotWorks),
        // 7. Two pits one behind the other: the machine fills the first and drives on over it to the second.
        new("SiteApproach", Holes: ["HolePlace3", "HolePlace0"], Seed: 7),

        // 8. Across the south of town to the works yard, for two pits side by side along its back.
        new("RingSouth", Holes: ["YardHole0", "YardHole1"], Seed: 8, Props:
        [
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 9. Down the west edge and the long street east to the works, between the cones across its yard and into the depot as its door lifts.
        new("WestEdge", FinalBay: "DepotBay", Seed: 9, Props: DepotSlalom),
        // 10. Down from the river to the gardeners' yard, for both flower beds.
        new("RiverWest", Holes: ["ParkHole0", "ParkHole1"], Machine: MachineKind.WheelLoader, Seed: 10, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
            new(PropKind.Tree, "ParkYard", 8f, 8f), new(PropKind.Tree, "ParkYard", 8f, -8.5f),
        ]),
        // 11. From the east of downtown, turning round and south to the car park, through a chicane of barriers to a bay at the back.
        new("DowntownEast", FinalBay: "LotBay4", Seed: 11, Props: LotChicane),
        // 12. Up the main street through the busy middle of downtown to the river, and along the quay round a cone to park
        // by its rail.
        new("MainStreet", FinalBay: "QuayBay1", Seed: 12, Props:
        [
            new(PropKind.Cone, "QuayBay1", 1.5f, -14f),
            new(PropKind.Arrows, "QuayBay1", 4f, -20f, Length: 6f),
        ]),
        // 13. From the river road by the quay down through downtown into the building site, weaving through its cones to the bay.
        new("QuayApproach", FinalBay: "SiteBay", Machine: MachineKind.HaulTruck, Seed: 13, Props: SiteSlalom),
        // 14. Three pits across the back of the building site, side ones first, among the site's cones and stores.
        new("SiteApproach", Holes: ["HolePlace1", "HolePlace2", "HolePlace0"], Seed: 14, Props: SiteDressing),
        // 15. From the corner by the building site, turning round and across the south of town to the works yard, weaving
        // through drums to the bay by the gate.
        new("SiteCorner", FinalBay: "YardBay3", Seed: 15, Props: YardDrums),
        // 16. From the houses in the south-west along the town's south street to the works yard, for all three pits.
        new("HousesSouth", Holes: ["YardHole0", "YardHole1", "YardHole2"], Seed: 16, Props:
        [
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 17. From the far north-east over the river and right across town to the depot, weaving between drums across the
        // yard, its door lifting as the machine comes.
        new("NorthEast", FinalBay: "DepotBay", Seed: 17, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "WorksYard", 35f, 0f, Yaw: 90f, Length: 20f),
            new(PropKind.Cone, "DepotBay", -5f, -8f), new(PropKind.Cone, "DepotBay", 5f, -8f),
            new(PropKind.Barrel, "WorksYard", 12f, 3f), new(PropKind.Barrel, "WorksYard", 20f, -3f),
            new(PropKind.Barrel, "WorksYard", 28f, 3f),
        ]),
        // 18. Two districts: down the road along the big park to a flower bed in the gardeners' yard, then across to the
        // building site for a pit.
        new("ParkWest", Holes: ["ParkHole0", "HolePlace1"], Seed: 18, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 19. From the houses in the far north-west over the river and through downtown to the car park, round its trench.
        new("NorthWest", FinalBay: "LotBay1", Machine: MachineKind.HaulTruck, Seed: 19, Fit: BayFit.Snug, Props: LotWorks),
        // 20. The building site's middle pit by the corner it starts at, then over the bridge to the plot among the houses.
        new("SiteCorner", Holes: ["HolePlace0", "PlotHole0"], Seed: 20, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "HousePlot", 0f, -9f, Length: 4f),
        ]),
        // 21. Narrow lanes: from the river road's west end across town and down a lane of barriers across the works yard,
        // backing into a bay against the shed.
        new("RiverWest", FinalBay: "YardBackIn1", Seed: 21, Fit: BayFit.Snug, Props: YardLane),
        // 22. Turning round in the west of downtown and down the west side to a flower bed in the gardeners' yard, then
        // back across to the middle of the building site, among the cars that pull out from the kerb.
        new("DowntownWest", Holes: ["ParkHole1", "HolePlace0"], Seed: 22, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
            new(PropKind.Barrel, "ParkYard", 6f, 9f), new(PropKind.Barrel, "ParkYard", 7f, 9.6f),
        ]),
        // 23. From the river road's west end the length of town to the depot, down the barrier lane to its door.
        new("RiverWest", FinalBay: "DepotBay", Seed: 23, Fit: BayFit.Snug, Props: DepotLane),
        // 24. Across town from the car park to the works yard for its middle pit, and back to the building site for another.
        new("LotApproach", Holes: ["YardHole1", "HolePlace1"], Seed: 24, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 25. From the far north-east across the river and the west of town to a bay in the gardeners' yard, round a pond.
        new("NorthEast", FinalBay: "ParkYardBay", Machine: MachineKind.HaulTruck, Seed: 25, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Water, "ParkYard", -1f, 7.5f, Width: 6f, Length: 4f),
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 5f),
        ]),
        // 26. From the park's south road, four pits in two districts: the building site's three at the back, then the plot's over the river.
        new("ParkSouth", Holes: ["PlotHole0", "HolePlace1", "HolePlace2", "HolePlace0"], Seed: 26, Fit: BayFit.Snug, Props:
        [
            new(PropKind.Arrows, "HousePlot", 0f, -9f, Length: 4f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
        ]),
        // 27. Two districts far apart: the plot's pit just over the river from the houses in the far north-west, then the
        // length of town to the works yard for the pit nearest the depot.
        new("NorthWest", Holes: ["PlotHole0", "YardHole2"], Seed: 27, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "HousePlot", 0f, -9f, Length: 4f),
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 28. All four pits of the building site, from the depot road at the far side of town.
        new("DepotRoad", Holes: ["HolePlace3", "HolePlace0", "HolePlace1", "HolePlace2"], Seed: 28, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
        ]),
        // 29. The truck from the west edge of town right across it to the river, and along the quay to park by its rail in
        // a tight bay west of the gate.
        new("WestEdge", FinalBay: "QuayBay3", Machine: MachineKind.HaulTruck, Seed: 30, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "QuayBay3", -4f, -10f, Length: 6f),
        ]),
        // 30. From the west of downtown, turning round to the building site's middle pits, then on to the works yard for its middle one.
        new("DowntownWest", Holes: ["HolePlace3", "HolePlace0", "YardHole1"], Seed: 29, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 31. The long truck off the main bridge, turning round and the length of town, in at the works yard's gate and
        // across to the depot, between the drums at its door to a tight bay on its floor.
        new("MainBridge", FinalBay: "DepotBay", Machine: MachineKind.HaulTruck, Seed: 31, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "WorksYard", 30f, -2f, Yaw: 90f, Length: 22f),
            new(PropKind.Arrows, "DepotBay", 0f, -16f, Length: 5f),
            new(PropKind.Barrel, "DepotBay", -6.5f, -13f), new(PropKind.Barrel, "DepotBay", 6.5f, -13f),
            new(PropKind.Barrel, "DepotBay", -7.2f, -12.2f, 40f), new(PropKind.Barrel, "DepotBay", 7.2f, -12.2f, 40f),
        ]),
        // 32. The loader from the river road by the quay over the main bridge to the plot's pit, then back over the river
        // and down the west side to a flower bed.
        new("QuayApproach", Holes: ["PlotHole0", "ParkHole1"], Machine: MachineKind.WheelLoader, Seed: 32, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "HousePlot", 0f, -9f, Length: 4f),
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 33. The truck from the houses in the far north-west the length of town to the works yard, to a tight bay before
        // the sheds.
        new("NorthWest", FinalBay: "YardBay1", Machine: MachineKind.HaulTruck, Seed: 33, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "WorksYard", 0f, 6f, Yaw: 270f, Length: 14f),
        ]),
        // 34. The loader from the depot road at the far south-east across town to a flower bed, then back to the building
        // site for its east corner and its middle.
        new("DepotRoad", Holes: ["ParkHole0", "HolePlace2", "HolePlace0"], Machine: MachineKind.WheelLoader, Seed: 34, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
        ]),
        // 35. From the west end of the river road down to a flower bed, then the length of the south street to the works
        // yard for its two pits nearest the depot.
        new("RiverWest", Holes: ["ParkHole0", "YardHole1", "YardHole2"], Seed: 35, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 36. The truck from the depot road at the far south-east right across town to the river, and along the quay
        // between its drums to park by its rail in the far tight bay east of the gate.
        new("DepotRoad", FinalBay: "QuayBay2", Machine: MachineKind.HaulTruck, Seed: 36, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "QuayBay2", 4f, -26f, Length: 8f),
            new(PropKind.Barrel, "QuayBay2", -1.6f, -14f), new(PropKind.Barrel, "QuayBay2", 1.6f, -20f),
            new(PropKind.Barrel, "QuayBay2", -1.6f, -26f), new(PropKind.Barrel, "QuayBay2", 1.6f, -32f),
            new(PropKind.Barrel, "QuayBay2", -1.6f, -38f),
        ]),
        // 37. The loader from the west edge of town to the building site's pit before the middle, then right across the
        // south of town to the works yard for the pit by its gate.
        new("WestEdge", Holes: ["HolePlace3", "YardHole0"], Machine: MachineKind.WheelLoader, Seed: 37, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
        ]),
        // 38. Four pits in three districts from the warehouses by the works: the yard's pit nearest the depot, the building
        // site's middle and the one before it, and a flower bed in the gardeners' yard.
        new("WarehouseRow", Holes: ["YardHole2", "HolePlace3", "HolePlace0", "ParkHole1"], Seed: 38, Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "WorksYard", 3.5f, 8f, Yaw: 180f, Length: 5f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 39. The loader from the far north-east along the river's north bank to the plot's pit, back over the river to
        // the building site's pit before the middle, and on down the west side to a flower bed.
        new("NorthEast", Holes: ["PlotHole0", "HolePlace3", "ParkHole0"], Machine: MachineKind.WheelLoader, Seed: 41,
            Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "HousePlot", 0f, -9f, Length: 4f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 40. Five pits: both flower beds from the road past the park, then the building site's west corner, the pit before
        // its middle and the middle itself.
        new("ParkWest", Holes: ["ParkHole1", "ParkHole0", "HolePlace1", "HolePlace3", "HolePlace0"], Seed: 40,
            Fit: BayFit.Tight, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
            new(PropKind.Arrows, "SiteYard", 0f, -17f, Length: 6f),
        ]),
    ];

    public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);
}
