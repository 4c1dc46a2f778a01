/*
 * Lets the Monkey tool play the game at random with all adverts and links switched on, and fails
 * if its outcome reports a fault.
 */
using Xunit.Abstractions;
using Roadworks.Content;
using Roadworks.DevTools.Monkey;

namespace Roadworks.Game.Tests.Ads;

public sealed class MonkeyWithAdsTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_play_with_every_kind_of_advert_finds_no_fault(int seed)
    {
        // The callback sets the engine's settings before installing the content, so advert and
        // link choices are in place by then.
        using var monkey = new Monkey(seed, engine =>
        {
            engine.Settings = new GameSettings
            {
                Ads = AdsSetting.All,
                Links = new LinkSettings
                {
                    GamePage = "https://example.org/game",
                    PublisherPage = "https://example.org/makers",
                    Facebook = "https://example.org/fb",
                    Twitter = "https://example.org/tw",
                },
            };
            ContentCatalog.Install(engine);
        });
        var outcome = monkey.Run(3);
        // Written before the assertion, so the outcome and its counts are in the test output even
        // when the run fails.
        output.WriteLine(outcome.ToString());
        output.WriteLine(string.Join(", ", outcome.counts.Select(c => c.Key + " " + c.Value)));
        Assert.True(outcome.Passed, outcome.ToString());
    }
}
