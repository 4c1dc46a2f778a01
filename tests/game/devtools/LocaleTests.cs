/*
 * Checks that the player's culture changes neither the course of a game, nor its saved
 * preferences, nor its visible texts. Play runs the monkey with one fixed seed under a given
 * culture and returns those three things as strings. The test takes the invariant culture's run as
 * the baseline and compares a German and a Turkish run with it. Culture is state of the whole
 * process, so Play sets it before the monkey starts and puts it back in a finally block.
 */
using System.Globalization;
using Roadworks.DevTools.Monkey;

namespace Roadworks.Game.Tests.DevTools;

public sealed class LocaleTests
{
    /// <summary>What a run leaves behind: how it went, what it stored and the texts on the last screen.</summary>
    static (string outcome, string stored, string shown) Play(CultureInfo culture)
    {
        var (thread, ui, defaults) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        // The pair above covers this thread; the defaults cover threads that have set no culture
        // of their own.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        try
        {
            using var monkey = new Monkey(8);
            var outcome = monkey.Run(2).ToString();
            // Read while the monkey is still open, as are the texts below, since leaving the block
            // disposes it.
            var stored = File.ReadAllText(Path.Combine(monkey.DataFolder, "preferences.json"));
            // Ordinal sorting keeps object order and the culture's own collation out of the
            // comparison.
            var shown = string.Join("\n", Objects.All().SelectMany(o => o.GetComponents<Text>()).Select(t => t.text)
                .Order(StringComparer.Ordinal));
            return (outcome, stored, shown);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (thread, ui);
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = defaults;
        }
    }

    [Fact]
    public void A_player_in_germany_or_turkey_gets_the_same_game_as_anyone_else()
    {
        var german = CultureInfo.GetCultureInfo("de-DE");
        var turkish = CultureInfo.GetCultureInfo("tr-TR");
        // The locales are real here, with their decimal comma and their dotted capital i, or the test would prove nothing.
        Assert.Equal("0,5", 0.5f.ToString(german));
        Assert.Equal("\u0130", "i".ToUpper(turkish));

        var invariant = Play(CultureInfo.InvariantCulture);
        // Guards against an empty store, which would make the comparisons below pass for nothing.
        Assert.Contains("\"", invariant.stored, StringComparison.Ordinal);
        foreach (var culture in new[] { german, turkish })
        {
            var local = Play(culture);
            Assert.Equal(invariant.outcome, local.outcome);
            Assert.Equal(invariant.stored, local.stored);
            Assert.Equal(invariant.shown, local.shown);
        }
    }
}
