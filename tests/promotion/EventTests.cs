/*
 * Checks how display and click events of promotion cards are queued, posted and put back when a
 * post fails. Each test starts its own rig, waits until the manager holds six promoted games,
 * fills a card from one of them and sends events from it by hand. It then compares the requests
 * the server recorded with the manager's id lists, where the current lists hold events still
 * waiting and the inSending lists those on their way. Time moves by the frame lengths handed to
 * the rig, so a minute passes in 61 frames.
 */
using Lumeno;

namespace Roadworks.Promotion.Tests;

public sealed class EventTests
{
    static PromotDetailFillItem Card(string name)
    {
        var card = new SceneObject(name).AddComponent<PromotDetailFillItem>();
        // The one icon gives the card a resource id to report; without an entry here its events
        // are refused, as the bare card below shows.
        card.imageInfos.Add(new PromotDetailFillItem.ImageInfo { resourceType = PromotResourceType.Icon, image = new SceneObject(name + " icon").AddComponent<Image>() });
        return card;
    }

    [Fact]
    public async Task Displays_of_the_first_minute_wait_and_go_in_one_post_with_the_ids_each_card_showed_then()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.promotGames.Count == 6));
        var card = Card("Card");
        var games = manager.promotGames;

        card.FillInfo(games[0]);
        card.SendDisplayedPromotEvent(true);
        // The same card is refilled before each event, so the queue must hold the ids as they were
        // at the call. Ids read only when posting would name the third game three times.
        card.FillInfo(games[1]);
        card.SendDisplayedPromotEvent(false);
        rig.Settle();
        Assert.Empty(rig.Server!.To(SampleServer.SampleServer.ShowPath));
        Assert.Equal(2, manager.currentDisplayedEventIds.Count);

        // A minute of real time later, the next display that may send takes the whole queue.
        for (var i = 0; i < 61; i++) rig.Frame(1.0);
        card.FillInfo(games[2]);
        card.SendDisplayedPromotEvent(true);
        rig.Settle();
        var posts = rig.Server.To(SampleServer.SampleServer.ShowPath);
        Assert.Single(posts);
        var body = posts[0].Body;
        // An icon's resource id is the game's id with a 0 after it, so game 101 is reported with
        // resource 1010.
        foreach (var i in new[] { 0, 1, 2 })
            Assert.Contains($"{{\"game_id\":\"{games[i].game_id}\",\"resource_ids\":[\"{games[i].game_id}0\"]}}", body, StringComparison.Ordinal);
        Assert.Contains($"\"device_id\":\"{Device.UniqueIdentifier}\"", body, StringComparison.Ordinal);
        Assert.Empty(manager.currentDisplayedEventIds);
        Assert.Empty(manager.inSendingDisplayedEventIds);
    }

    [Fact]
    public async Task A_click_that_fails_to_post_goes_back_to_its_queue_and_a_card_without_resources_is_refused()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.promotGames.Count == 6));
        // Moves the clock past the first minute, in which displays are held back, so that the
        // click is posted at once and its failure can be seen.
        for (var i = 0; i < 61; i++) rig.Frame(1.0);
        var card = Card("Card");
        card.FillInfo(manager.promotGames[0]);
        rig.Server!.Faults = SampleServer.ServerFaults.ErrorStatus;
        card.SendClickPromotEvent();
        rig.Settle();
        Assert.Single(rig.Server.To(SampleServer.SampleServer.ClickPath));
        Assert.Single(manager.currentClickEventIds);
        Assert.Empty(manager.inSendingClickEventIds);

        var bare = new SceneObject("Bare").AddComponent<PromotDetailFillItem>();
        bare.FillInfo(manager.promotGames[1]);
        bare.SendClickPromotEvent();
        // The one id left is the first card's failed click; the bare card has added nothing.
        Assert.Single(manager.currentClickEventIds);
        Assert.Contains(rig.LogText, l => l.Contains("Null Promot Event Resource Ids", StringComparison.Ordinal));
    }
}
