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
public sealed record LevelPlan(string Start, string? FinalBay = null, string[]? Holes = null, int Seed = 1,
    PropPlace[]? Props = null, MachineKind Machine = MachineKind.Bulldozer)
{
    public IReadOnlyList<string> HolePlaces => Holes ?? [];

    public IReadOnlyList<PropPlace> PropPlaces => Props ?? [];
}

/// <summary>The levels in play order.</summary>
public static class LevelPlans
{
    public static readonly IReadOnlyList<LevelPlan> All =
    [
        // Drive round the corner into the car park and park in a bay.
        new("LotApproach", FinalBay: "LotBay2"),
        // Into the building site to push one pile of stones into its pit, past the site's cones and stores.
        new("SiteApproach", Holes: ["HolePlace0"], Seed: 2, Props: SiteDressing),
        // Two pits one behind the other: the machine fills the first and drives on over it to the second.
        new("SiteApproach", Holes: ["HolePlace3", "HolePlace0"], Seed: 3),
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
