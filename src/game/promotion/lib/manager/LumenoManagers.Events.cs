/*
 * Collects click and display events of cards in two separate queues and posts each queue as one
 * batch. Queue checks a card and stores an entry, TryTakeQueue moves the waiting entries to the
 * matching in-sending list once enough time has passed, and the post gets a copy of that list. The
 * success callback empties the in-sending list, while the fail callback first puts its entries
 * back in the queue for a later post.
 */
namespace Lumeno;

// Display and click events: queued per kind and posted at most once a minute, all waiting entries in one post.
public sealed partial class LumenoManagers
{
    public void AddClickEvent(PromotDetailFillItem card)
    {
        if (Queue(card, currentClickEventIds)) SendClickEventToServer();
    }

    public void AddDisplayedEvent(PromotDetailFillItem card) => AddDisplayedEvent(card, false);

    /// <summary>
    /// With checkSendCondition false the entry is only queued and leaves with a later post; the
    /// one-argument form takes this path.
    /// </summary>
    public void AddDisplayedEvent(PromotDetailFillItem card, bool checkSendCondition)
    {
        if (Queue(card, currentDisplayedEventIds) && checkSendCondition) SendDisplayedEventToServer();
    }

    static bool Queue(PromotDetailFillItem card, List<PromotEventBodyPromotIDs> queue)
    {
        if (card.resource_ids is not { Count: > 0 })
        {
            var name = card.gameInfo?.name ?? "";
            PromotDebug.LogError(name + " -> Null Promot Event Resource Ids of " + name + ", ", card.SceneObject);
            return false;
        }
        queue.Add(new PromotEventBodyPromotIDs(card));
        return true;
    }

    public void SendClickEventToServer()
    {
        if (!ServerConnector.IsConfigured || !TryTakeQueue(ref preSendClickEventTime, currentClickEventIds, inSendingClickEventIds)) return;
        // ToList gives the connector its own copy, because both callbacks clear the in-sending
        // list.
        StartRoutine(ServerConnector.SendClickEvenst(SendClickEventSuccess, SendClickEventFail, false, inSendingClickEventIds.ToList()));
    }

    public void SendDisplayedEventToServer()
    {
        if (!ServerConnector.IsConfigured || !TryTakeQueue(ref preSendDisplayEventTime, currentDisplayedEventIds, inSendingDisplayedEventIds)) return;
        StartRoutine(ServerConnector.SendDisplayedEvenst(SendDisplayedEventSuccess, SendDisplayedEventFail, false, inSendingDisplayedEventIds.ToList()));
    }

    /// <summary>Moves the queue into the in-sending list when the last post of this kind is long enough ago.</summary>
    bool TryTakeQueue(ref float lastSent, List<PromotEventBodyPromotIDs> queue, List<PromotEventBodyPromotIDs> sending)
    {
        var now = Clock.RealtimeSinceStartup;
        // With an offset of 60 and the last post at 100, calls are turned down until the clock
        // reads 160, and the queue stays as it is.
        if (lastSent > now - minSendEventOffsetTime) return false;
        lastSent = now;
        sending.AddRange(queue);
        queue.Clear();
        return true;
    }

    void SendClickEventSuccess(PromotResponseBodyMessage answer)
    {
        inSendingClickEventIds.Clear();
        PromotDebug.Log(nameof(SendClickEventSuccess) + ":" + answer);
    }

    void SendClickEventFail(string text)
    {
        // The time of the last post is not reset, so the returned entries wait for the offset to
        // pass again.
        currentClickEventIds.AddRange(inSendingClickEventIds);
        inSendingClickEventIds.Clear();
        PromotDebug.LogError(nameof(SendClickEventFail) + ":" + text);
    }

    void SendDisplayedEventSuccess(PromotResponseBodyMessage answer)
    {
        inSendingDisplayedEventIds.Clear();
        PromotDebug.Log(nameof(SendDisplayedEventSuccess) + ":" + answer);
    }

    void SendDisplayedEventFail(string text)
    {
        currentDisplayedEventIds.AddRange(inSendingDisplayedEventIds);
        inSendingDisplayedEventIds.Clear();
        PromotDebug.LogError(nameof(SendDisplayedEventFail) + ":" + text);
    }
}
