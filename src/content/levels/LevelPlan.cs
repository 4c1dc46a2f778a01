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
    public static readonly IReadOnlyList<LevelPlan> All =
    [
        // 1. Drive round the corner into the car park and park in a bay.
        new("LotApproach", FinalBay: "LotBay2", Fit: BayFit.Roomy),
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
        new("DowntownWest", Holes: ["ParkHole0"], Seed: 5, Fit: BayFit.Roomy, Props:
        [
            new(PropKind.Arrows, "ParkYard", 9f, 0f, Yaw: 270f, Length: 7f),
        ]),
        // 6. A hazard: an open trench across the car park, and striped barriers round it, to be driven round.
        new("LotApproach", FinalBay: "LotBay0", Seed: 6, Props: LotWorks),
        // 7. Two pits one behind the other: the machine fills the first and drives on over it to the second.
        new("SiteApproach", Holes: ["HolePlace3", "HolePlace0"], Seed: 7),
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

    public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);
}
