using System.Globalization;

namespace Roadworks.SampleServer;

/// <summary>An invented game of the sample publisher.</summary>
public sealed record SampleGame(string Id, string Name, string Package, string Price, bool Interstitial, string Install,
    double Rating, string RatingCount, int Hue);

/// <summary>The invented games: the first few are promoted, the rest form the paged list of other games.</summary>
public static class Catalogue
{
    static readonly string[] First = ["Harbour", "Quarry", "Canal", "Timber", "Orchard", "Summit", "Meadow", "Ferry", "Signal",
        "Copper", "Lantern", "Pebble", "Windmill", "Granite", "Tideway", "Hillside"];

    static readonly string[] Second = ["Cranes", "Haulers", "Diggers", "Rally", "Tracks", "Builders", "Express", "Convoy",
        "Rescue", "Logistics", "Derby", "Loaders"];

    public static IReadOnlyList<SampleGame> Make(int count)
    {
        var games = new List<SampleGame>(count);
        for (var i = 0; i < count; i++)
        {
            var name = $"{First[i % First.Length]} {Second[i * 7 % Second.Length]}";
            if (i % 5 == 2) name += " &amp; Friends";
            var slug = name.Replace(" &amp; ", "and", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
            var installs = (i % 4) switch { 0 => "1,000,000 - 5,000,000", 1 => "100,000 - 500,000", 2 => "50,000 - 100,000", _ => "10,000+" };
            games.Add(new SampleGame(
                Id: (101 + i).ToString(CultureInfo.InvariantCulture),
                Name: name,
                Package: $"com.samplepublisher.{slug}{i}",
                Price: i % 6 == 5 ? "1.99" : "",
                Interstitial: i % 3 != 2,
                Install: installs,
                Rating: 3.5 + i * 37 % 15 / 10.0,
                RatingCount: (1200 + i * 977).ToString(CultureInfo.InvariantCulture),
                Hue: i * 47 % 360));
        }
        return games;
    }
}
