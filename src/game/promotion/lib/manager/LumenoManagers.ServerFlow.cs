/*
 * Runs the exchange with the promotion server and keeps the game lists that the widgets draw from.
 * Init clears the state and asks for the promotion flag; its answer leads to the promoted list,
 * and that to the first page of other games. Installed games are taken out of the promoted list,
 * and games from the pages fill their places once their promotion resources have arrived. Lists,
 * page counter and retry marks are shared by all these callbacks, so their order matters. Later
 * scene changes check again for newly installed games and may start a partial Init.
 */
using System.Globalization;

namespace Lumeno;

// Initialisation, the conversation with the server, and the replacement of installed games.
public sealed partial class LumenoManagers
{
    [InspectorCommand]
    public void Init() => Init(true);

    /// <summary>Starts again: the full form forgets everything and asks whether promotion is on; the partial form keeps
    /// the flag and the loaded resources and asks for the promoted list again.</summary>
    public void Init(bool forceClearAll)
    {
        // Routines are stopped first, so that no download or request of the earlier run goes on
        // working with the lists cleared below.
        StopAllRoutines();
        if (forceClearAll)
        {
            ClampCacheResourceCount();
            if (Device.IsEditor) simulateInstallInEditor = false;
            // Only the full form refills this count. The partial form is what spends it, so a
            // refill there would let a server with expiring addresses cause endless restarts.
            expiredReinitsLeft = MaxExpiredReinits;
        }
        autoFreshResourceTypeTimeLeft = autoFreshResourceTypeTimeInterval;
        requireAutoFreshResourceTypes.Clear();

        PromotItem.Destroy(ref currentPromotBannerItem);
        PromotItem.Destroy(ref currentPromotInterstital);
        PromotItem.Destroy(ref currentPromotFullScreenInterstital);
        PromotItem.Destroy(ref currentPromotMoregames);

        if (forceClearAll) promotFlag = new PromotResponseBodyPromotFlag();
        // Each Init allows one new retry for the flag and one for the promoted list.
        hasRetryRequestPromotFlag = false;
        hasRetryRequestPromotList = false;
        promotGames.Clear();
        promotBannerResourceReadyGames.Clear();
        promotInterstitialGames.Clear();
        promotInterstitialResourceReadyGames.Clear();
        promotFullScreenInterstitialGames.Clear();
        promotFullScreenInterstitialResourceReadyGames.Clear();
        promotVideoGames.Clear();
        promotVideoResourceReadyGames.Clear();
        promotGames_Installed.Clear();
        promotGames_Addition.Clear();
        // The groups themselves stay, since callers keep references to them; only their ready
        // games are dropped.
        foreach (var group in unSpeicalItemResourceReadyInfoList) group.resourceReadyGames.Clear();
        // Pages count from 1, and -1 later marks the end of the list. The page size is -1 until
        // the first page with games tells it.
        unPromotGamesCurrentPage = 1;
        unPromotGamesPageElementCount = -1;
        unPromotGames.Clear();
        // The stopped routines can no longer take their loaders out of this list, and leftovers
        // would hold download slots for good.
        inRequestingInfoLoaderList.Clear();
        waitingInfoLoaderList.Clear();
        expiresUrlInfoLoaderList.Clear();

        // The partial form keeps loaded resources only. Unfinished and failed loaders go, so a
        // later GetResourceLoader makes them anew from the fresh list with its new addresses.
        if (forceClearAll) items.Clear();
        else
            foreach (var group in items)
                group.loaders.RemoveAll(l => l.state != PromotResourceInfoLoaderState.Success);

        lockBannerItems.Clear();
        isBannerWantShowNow = false;
        preBannerShowOptions = new PromotBannerShowOptions();

        preSendClickEventTime = 0;
        preSendDisplayEventTime = 0;
        // Events not yet posted and asks not yet answered are dropped here without a post or a
        // callback.
        currentClickEventIds.Clear();
        inSendingClickEventIds.Clear();
        currentDisplayedEventIds.Clear();
        inSendingDisplayedEventIds.Clear();
        cacheGetPromotGameInfosCallbacks.Clear();
        cacheGetUnPromotGameInfosCallbacks.Clear();

        if (!ServerConnector.IsConfigured)
        {
            // Promotion is simply off: no connection is tried and nothing waits for one.
            if (!saidNoServer) PromotDebug.PrintMessage("Promotion is off: no promotion server is set");
            saidNoServer = true;
            return;
        }
        // The partial form kept its flag and can go straight to the promoted list; the full form
        // gets there through RequestPromotFlagSuccess.
        if (forceClearAll) RequestPromotFlagFromServer();
        else RequestPromotListFromServer();
    }

    public void RequestPromotFlagFromServer()
    {
        PromotDebug.PrintMessage("RequestPromotFlagFromServer:", SceneObject);
        StartRoutine(ServerConnector.RequestGamePromotFlag(bundle, platform, RequestPromotFlagSuccess, RequestPromotFlagFail));
    }

    public void RequestPromotFlagSuccess(PromotResponseBodyPromotFlag answer)
    {
        PromotDebug.PrintMessage("RequestPromotFlagSuccess:" + answer.ResponeState());
        promotFlag = answer;
        // The start event only logs its outcome, so the promoted list is requested without waiting
        // for it.
        SendGameStartEventToServer();
        RequestPromotListFromServer();
    }

    public void RequestPromotFlagFail(string text)
    {
        PromotDebug.LogError("RequestPromotFlagFail:" + text);
        // The mark is set before the retry, so a second failure ends the chain until the next
        // Init.
        if (hasRetryRequestPromotFlag) return;
        hasRetryRequestPromotFlag = true;
        // A failure text holding both "code" and "2001" is taken as final and gets no retry.
        if (text.Contains("code", StringComparison.Ordinal) && text.Contains("2001", StringComparison.Ordinal)) return;
        PromotDebug.PrintMessage("Retry RequestPromotFlagFromServer");
        RequestPromotFlagFromServer();
    }

    public void SendGameStartEventToServer() =>
        StartRoutine(ServerConnector.SendGameStartEvent(bundle, platform, SendGameStartEventSuccess, SendGameStartEventFail, false));

    public void SendGameStartEventSuccess(PromotResponseBodyMessage answer) => PromotDebug.PrintMessage("SendGameStartEventSuccess:" + answer);

    public void SendGameStartEventFail(string text) => PromotDebug.LogError("SendGameStartEventFail:" + text);

    public void RequestPromotListFromServer()
    {
        PromotDebug.PrintMessage("RequestPromotListFromServer:", SceneObject);
        // With promotion off, the fail handler is called directly. It logs the text and stops,
        // because it does not retry while enablePromot is false.
        if (!enablePromot)
        {
            RequestPromotListFail(PromotDebug.HasDisablePromot);
            return;
        }
        StartRoutine(ServerConnector.RequestPromotGameList(bundle, platform, RequestPromotListSuccess, RequestPromotListFail, promotListResourceTypes));
    }

    public void RequestPromotListFail(string text)
    {
        PromotDebug.LogError("RequestPromotListFail:" + text);
        if (!enablePromot || hasRetryRequestPromotList) return;
        hasRetryRequestPromotList = true;
        PromotDebug.PrintMessage("Retry RequestPromotListFromServer");
        RequestPromotListFromServer();
    }

    public void RequestPromotListSuccess(PromotResponseBodyOnPromotGames answer)
    {
        try
        {
            promotGames.Clear();
            promotGames_Installed.Clear();
            // Inner games come before external ones, and this order decides which candidates are
            // preloaded first.
            promotGames.AddRange(answer.inner_games);
            promotGames.AddRange(answer.ext_games);
            PromotDebug.PrintMessage("RequestPromotListSuccess:" + answer.ResponeState() + ", game count:" + promotGames.Count.ToString(CultureInfo.InvariantCulture));
            if (cullInstalledGames)
                for (var i = 0; i < promotGames.Count; i++)
                    if (IsInstalled(promotGames[i]))
                    {
                        promotGames_Installed.Add(promotGames[i]);
                        // Stepping back after the removal keeps the game that moved into this
                        // position from being skipped.
                        promotGames.RemoveAt(i--);
                    }

            promotInterstitialGames.Clear();
            promotInterstitialGames.AddRange(promotGames.Where(g => g.interstitial));
            // When no game is marked for interstitials, the whole promoted list serves instead.
            if (promotInterstitialGames.Count == 0) promotInterstitialGames.AddRange(promotGames);
            promotFullScreenInterstitialGames.Clear();
            // Both copies are taken before the culling below, so a game that lacks the resources
            // of one kind can still serve another.
            promotFullScreenInterstitialGames.AddRange(promotInterstitialGames);
            promotVideoGames.Clear();
            promotVideoGames.AddRange(promotInterstitialGames);
            CullUnMatchResourceTypesGameList(promotInterstitialGames, promotInterstitialResourceTypes);
            CullUnMatchResourceTypesGameList(promotFullScreenInterstitialGames, promotFullScreenInterstitialResourceTypes);
            CullUnMatchResourceTypesGameList(promotVideoGames, promotVideoResourceTypes);

            // The ready lists must be empty before the forced refresh, because a filled list
            // counts as ready without a scan and would keep games of the earlier list.
            promotBannerResourceReadyGames.Clear();
            promotInterstitialResourceReadyGames.Clear();
            promotFullScreenInterstitialResourceReadyGames.Clear();
            promotVideoResourceReadyGames.Clear();
            FreshResourceReadyGameList(true);
            // Widgets already waiting for the promoted list are answered once a page has brought
            // games, when it is clear whether installed games need replacing.
            RequestUnPromotListFromServer();
        }
        catch (Exception e)
        {
            PromotDebug.LogError("Callback Excute Error:" + e.Message);
        }
    }

    public void RequestUnPromotListFromServer()
    {
        PromotDebug.PrintMessage("RequestUnPromotListFromServer : target Page " + unPromotGamesCurrentPage.ToString(CultureInfo.InvariantCulture), SceneObject);
        // Both cases go to the fail handler, which only logs, so asking past the end is harmless
        // to the lists.
        if (!enablePromot) RequestUnPromotListFail(PromotDebug.HasDisablePromot);
        else if (unPromotGamesCurrentPage == -1) RequestUnPromotListFail(PromotDebug.HasReachTheEnd);
        else
            StartRoutine(ServerConnector.RequestUnPromotGameList(bundle, platform, unPromotGamesCurrentPage, RequestUnPromotListSuccess,
                RequestUnPromotListFail, unPromotResourceTypes));
    }

    public void RequestUnPromotListFail(string text) => PromotDebug.LogError("RequestUnPromotListFail:" + text);

    public void RequestUnPromotListSuccess(PromotResponseBodyUnPromotGames answer)
    {
        try
        {
            var page = answer.games;
            PromotDebug.PrintMessage("GetUnPromotListSuccess:" + answer.ResponeState() + ", current page :" + unPromotGamesCurrentPage.ToString(CultureInfo.InvariantCulture)
                + ", game Count :" + page.Count.ToString(CultureInfo.InvariantCulture));
            // An empty answer is the only sign of the end. Setting -1 lets the callbacks below
            // give waiting asks their last, possibly empty, page.
            if (page.Count == 0)
            {
                PromotDebug.PrintMessage("RequestUnPromotListSuccess Reach End page :" + unPromotGamesCurrentPage.ToString(CultureInfo.InvariantCulture));
                unPromotGamesCurrentPage = -1;
            }
            else
            {
                unPromotGamesCurrentPage++;
                // The size is taken before any culling: a first page of 20 games that loses 3
                // still sets 20, the size the server uses.
                if (unPromotGamesPageElementCount <= 0) unPromotGamesPageElementCount = page.Count;
                CullUnMatchResourceTypesGameList(page, unPromotResourceTypes);
                if (cullInstalledGames) page.RemoveAll(IsInstalled);
                // Replacements leave the page before it joins the other games, so no game ends up
                // in both lists. When some were needed, TakeReplacements sees to the promoted
                // callbacks itself.
                var replaced = TakeReplacements(page);
                if (!replaced) InvokePromotGameInfosCallback();
                unPromotGames.AddRange(page);
            }
            InvokeUnPromotGameInfosCallback();
            // Culling may leave too few games for a waiting ask, so pages are fetched until the
            // asks are met or an empty page marks the end.
            if (cacheGetUnPromotGameInfosCallbacks.Count > 0) RequestUnPromotListFromServer();
        }
        catch (Exception e)
        {
            PromotDebug.LogError("RequestUnPromotListSuccess Error:" + e.Message);
        }
    }

    /// <summary>Takes games of the page in place of installed promoted games; true when replacements were needed.</summary>
    bool TakeReplacements(List<PromotResponseBodyGameInfoAndResource> page)
    {
        // False means that each installed game already has its replacement or that the page has
        // nothing to offer; the caller then answers the promoted asks.
        if (promotGames_Addition.Count >= promotGames_Installed.Count || page.Count == 0) return false;
        var fresh = new List<PromotResponseBodyGameInfoAndResource>();
        // The starting count is kept apart because promotGames_Addition grows inside the loop.
        // With 3 installed games and 1 earlier addition, positions 0 and 1 of the page are tried,
        // for the installed games at 1 and 2.
        var additionsAtStart = promotGames_Addition.Count;
        if (cullInstalledGames)
            for (var position = 0; position + additionsAtStart < promotGames_Installed.Count && position < page.Count; position++)
            {
                var game = page[position];
                try
                {
                    if (IsInstalled(game)) continue;
                    PromotDebug.PrintMessage("Replace Promot Target :" + promotGames_Installed[position + additionsAtStart] + " with :" + game);
                    promotGames_Addition.Add(game);
                    fresh.Add(game);
                }
                catch (Exception e)
                {
                    PromotDebug.LogError("Deal Addition Game Error At " + game.name + ", Error:" + e.Message);
                }
            }
        page.RemoveAll(fresh.Contains);
        // With new replacements the promoted asks wait for their resources; without any, nothing
        // more is coming from this page and they are answered now.
        if (fresh.Count > 0) RequestAdditionResourceFromServer(fresh);
        else InvokePromotGameInfosCallback();
        return true;
    }

    public void RequestAdditionResourceFromServer(List<PromotResponseBodyGameInfoAndResource> games)
    {
        if (!enablePromot)
        {
            RequestAdditionResourceFail(PromotDebug.HasDisablePromot);
            return;
        }
        // The page was chosen by unPromotResourceTypes, so the kinds a promoted game needs are
        // asked for separately here.
        var entries = games.Select(g => new PromotRequestBodyGameResource(g.game_id, promotListResourceTypes)).ToList();
        StartRoutine(ServerConnector.RequestGamePromotResources(RequestAdditionResourceSuccess, RequestAdditionResourceFail, entries));
    }

    public void RequestAdditionResourceFail(string text)
    {
        PromotDebug.LogError("RequestAdditionResourceFail:" + text);
        // The additions return to the front of the other games, and clearing them lets a later
        // page offer replacements again.
        unPromotGames.InsertRange(0, promotGames_Addition);
        promotGames_Addition.Clear();
    }

    public void RequestAdditionResourceSuccess(PromotResponseBodyAdditionPromotGames answer)
    {
        try
        {
            PromotDebug.PrintMessage("RequestAdditionResourceSuccess: result count " + answer.results.Count.ToString(CultureInfo.InvariantCulture)
                + " old Promot Game Count " + promotGames.Count.ToString(CultureInfo.InvariantCulture));
            foreach (var result in answer.results)
            {
                // Each result has its own try, so one that throws is logged and the others are
                // still handled.
                try
                {
                    var at = GetAdditionGameIndex(result.game_id);
                    if (at < 0)
                    {
                        PromotDebug.LogError("Unknow Addition Game Id:" + result.game_id);
                        continue;
                    }
                    var replacement = promotGames_Addition[at];
                    // An addition and the installed game it replaces share the same index; there
                    // may be no installed game at that position.
                    var installed = at < promotGames_Installed.Count ? promotGames_Installed[at] : null;
                    if (ContainTargetResourceTypes(result, promotListResourceTypes))
                    {
                        // The game joins the promoted list with the resources of this answer in
                        // place of those that came with its page.
                        replacement.resources = result.resources;
                        promotGames.Add(replacement);
                        PromotDebug.PrintMessage("Replace Promot Success :" + installed + " with :" + replacement);
                    }
                    else
                    {
                        PromotDebug.LogError("Replace Promot Fail, Un Contain Promot Resource Type return back to unPromot " + replacement.name);
                        unPromotGames.Add(replacement);
                    }
                    // Removing the same index from both lists keeps the later pairs together: from
                    // additions [A, B] and installed [X, Y], handling A leaves B with Y. The place
                    // is used up even when the replacement was turned down.
                    promotGames_Addition.RemoveAt(at);
                    if (installed is not null) promotGames_Installed.RemoveAt(at);
                }
                catch (Exception e)
                {
                    PromotDebug.LogError("Error Deal Addition Game Id:" + result.game_id + "->" + e.Message);
                }
            }
            // The asks are answered after the loop, so widgets receive the list with all accepted
            // replacements in it.
            InvokePromotGameInfosCallback();
        }
        catch (Exception e)
        {
            PromotDebug.LogError("RequestAdditionResourceSuccess exception:" + e.Message);
        }
    }

    void CheckSceneChange()
    {
        var active = GetCurrentSceneName();
        // The first call only records the scene. After that a different name starts the check,
        // which records the new scene itself, so one change is handled once.
        if (nowLoadScene.Length == 0) nowLoadScene = active;
        else if (active != nowLoadScene) CheckAndRemoveInstallGames();
    }

    /// <summary>Drops promoted games the player installed meanwhile; with none left, asks for the promoted list again.</summary>
    [InspectorCommand]
    public void CheckAndRemoveInstallGames()
    {
        // The scene is recorded before the early returns; otherwise CheckSceneChange would call
        // this again for the same change whenever one of them is taken.
        nowLoadScene = GetCurrentSceneName();
        if (!cullInstalledGames) return;
        if (!enablePromot || promotGames.Count == 0)
        {
            PromotDebug.PrintMessage("CheckAndRemoveInstallGameCount :  enablePromot -> " + enablePromot + " -> promotGames count -> "
                + promotGames.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // ToList finishes the search before promotGames is changed below, since removing from a
        // list that is still being enumerated throws. The simulated install flag is cleared only
        // after the search.
        var ids = promotGames.Where(IsInstalled).Select(g => g.game_id).ToList();
        simulateInstallInEditor = false;
        // Each id leaves the candidate lists and the ready lists alike, so an installed game
        // cannot be picked and the count comparison in CheckResourceReady stays valid.
        foreach (var id in ids)
            foreach (var list in new[] { promotGames, promotBannerResourceReadyGames, promotInterstitialGames, promotInterstitialResourceReadyGames,
                promotFullScreenInterstitialGames, promotFullScreenInterstitialResourceReadyGames, promotVideoGames, promotVideoResourceReadyGames })
                RemoveInstallGameFromList(list, id);
        PromotDebug.PrintMessage("CheckAndRemoveInstallGames : Remove Count :" + ids.Count.ToString(CultureInfo.InvariantCulture));
        // The list is requested again only when this very check removed the last game; a list that
        // was already empty returned earlier.
        if (ids.Count > 0 && promotGames.Count == 0)
        {
            PromotDebug.LogError("CheckAndRemoveInstallGames : Empty Game List -->  Init :");
            Init(false);
        }
    }
}
