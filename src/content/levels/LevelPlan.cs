using System.Globalization;
namespace Roadworks.Content.Levels;

/// <summary>
/// One level as data: where the machine starts, the bay that ends a parking level, and the hole places of a level won
/// by pushing. A level has either holes or a final bay: a level with holes is won by its last push.
/// </summary>
/// <param name="Start">A place of the city's plan where the machine starts, facing along it.</param>
/// <param name="FinalBay">The place of the bay to park in, on a parking level.</param>
/// <param name="Holes">The hole places to dig pits at, each with its pile of stones and its stage before it.</param>
/// <param name="Seed">Picks the stones' shapes and the pits' rims, so a level looks the same on every run.</param>
public sealed record LevelPlan(string Start, string? FinalBay = null, string[]? Holes = null, int Seed = 1)
{
    public IReadOnlyList<string> HolePlaces => Holes ?? [];
}

/// <summary>The levels in play order.</summary>
public static class LevelPlans
{
    public static readonly IReadOnlyList<LevelPlan> All =
    [
        // Drive round the corner into the car park and park in a bay.
        new("LotApproach", FinalBay: "LotBay2"),
        // Into the building site to push one pile of stones into its pit.
        new("SiteApproach", Holes: ["HolePlace0"], Seed: 2),
        // Two pits one behind the other: the machine fills the first and drives on over it to the second.
        new("SiteApproach", Holes: ["HolePlace3", "HolePlace0"], Seed: 3),
    ];

    public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);
}
