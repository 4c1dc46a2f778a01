/*
 * Decides for each kind of widget whether a game can be shown, and picks one at random. The public
 * checks and getters all end in GetPromotInfo, which rebuilds the kind's ready list from its
 * candidates and chooses from it. The checks are not passive: testing a candidate also starts the
 * downloads it lacks, through GetResourceLoader. Widgets with their own set of resource kinds
 * share ready lists through groups, found by the sorted set. Finished downloads note their kind,
 * and a timed refresh then runs the checks that use it.
 */
namespace Lumeno;

// Which widgets can show: a kind is ready when one of its candidates has every resource it needs loaded.
public sealed partial class LumenoManagers
{
    /// <summary>
    /// False while there is no existing manager.
    /// </summary>
    public static bool bannerLoaded => Existing?.IsPromotBannerReady() ?? false;

    public bool IsPromotBannerReady() => enablePromot && IsPromotReady(promotBannerResourceReadyGames, GetPromotBannerInfo);

    public bool IsPromotInterstitialReady() => enablePromot && IsPromotReady(promotInterstitialResourceReadyGames, GetPromotInterstitialInfo);

    public bool IsPromotFullScreenInterstitialReady() =>
        enablePromot && IsPromotReady(promotFullScreenInterstitialResourceReadyGames, GetPromotFullScreenInterstitialInfo);

    public bool IsPromotVideoReady() => enablePromot && IsPromotReady(promotVideoResourceReadyGames, GetPromotVideoInfo);

    public PromotResponseBodyGameInfoAndResource? GetPromotBannerInfo(PromotResponseBodyGameInfoAndResource? cullItem) => GetPromotBannerInfo(true, cullItem);

    /// <summary>
    /// Banners choose from the whole promoted list, while the other fixed kinds have candidate
    /// lists of their own. The preload limit is shared by them all.
    /// </summary>
    public PromotResponseBodyGameInfoAndResource? GetPromotBannerInfo(bool requireReady, PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotInfo(requireReady, cullItem, preLoadPromotInterstitialResourceCount, promotGames, ref promotBannerResourceReadyGames, promotBannerResourceTypes);

    public PromotResponseBodyGameInfoAndResource? GetPromotInterstitialInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotInterstitialInfo(true, cullItem);

    public PromotResponseBodyGameInfoAndResource? GetPromotInterstitialInfo(bool requireReady, PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotInfo(requireReady, cullItem, preLoadPromotInterstitialResourceCount, promotInterstitialGames, ref promotInterstitialResourceReadyGames,
            promotInterstitialResourceTypes);

    public PromotResponseBodyGameInfoAndResource? GetPromotFullScreenInterstitialInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotFullScreenInterstitialInfo(true, cullItem);

    public PromotResponseBodyGameInfoAndResource? GetPromotFullScreenInterstitialInfo(bool requireReady, PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotInfo(requireReady, cullItem, preLoadPromotInterstitialResourceCount, promotFullScreenInterstitialGames,
            ref promotFullScreenInterstitialResourceReadyGames, promotFullScreenInterstitialResourceTypes);

    public PromotResponseBodyGameInfoAndResource? GetPromotVideoInfo(PromotResponseBodyGameInfoAndResource? cullItem) => GetPromotVideoInfo(true, cullItem);

    public PromotResponseBodyGameInfoAndResource? GetPromotVideoInfo(bool requireReady, PromotResponseBodyGameInfoAndResource? cullItem) =>
        GetPromotInfo(requireReady, cullItem, preLoadPromotInterstitialResourceCount, promotVideoGames, ref promotVideoResourceReadyGames,
            promotVideoResourceTypes);

    public bool IsPromotResourceReady(ref PromotResourceReadyInfo? group, PromotResourceType[]? types)
    {
        if (types is not { Length: > 0 } || !enablePromot) return false;
        // This makes sure that group is set and belongs to these kinds, which the null-forgiving
        // access below relies on; the length check above rules out the null result.
        CheckTargetTypeGroup(ref group, types);
        return IsPromotReady(group!.resourceReadyGames, ref group, types, GetPromotResourceInfo);
    }

    public PromotResponseBodyGameInfoAndResource? GetPromotResourceInfo(ref PromotResourceReadyInfo? group, PromotResourceType[] types,
        PromotResponseBodyGameInfoAndResource? cullItem) => GetPromotResourceInfo(ref group, true, types, cullItem);

    public PromotResponseBodyGameInfoAndResource? GetPromotResourceInfo(ref PromotResourceReadyInfo? group, bool requireReady,
        PromotResourceType[] types, PromotResponseBodyGameInfoAndResource? cullItem)
    {
        CheckTargetTypeGroup(ref group, types);
        // The group stays null only when types is null or empty.
        if (group is null) return null;
        return GetPromotInfo(requireReady, cullItem, preLoadPromotInterstitialResourceCount, promotGames, ref group.resourceReadyGames, types);
    }

    /// <summary>Whether the first games of the promoted list have the kinds loaded; starts their downloads on the way.</summary>
    public bool IsPromotResourceReady(int gameCount, PromotResourceType[] types)
    {
        // Asking for 5 games when 3 are promoted tests just those 3, and an empty list gives true.
        // The loop ends at the first game that is not ready, so later games start no downloads in
        // that call.
        var count = Math.Min(gameCount, promotGames.Count);
        for (var i = 0; i < count; i++)
            if (!IsResourceReady(true, promotGames[i], types)) return false;
        return true;
    }

    public bool IsResourceReady(bool forceLoad, PromotResponseBodyGameInfoAndResource game, PromotResourceType[] types)
    {
        // The loop does not stop at the first missing resource, so one call starts the downloads
        // of all the kinds the game lacks. A kind the game has no resource for makes it not ready.
        var ready = true;
        foreach (var type in types)
        {
            var resource = game.GetResource(type, false);
            var loader = GetResourceLoader(forceLoad, resource);
            if (resource is null || loader is null || loader.state != PromotResourceInfoLoaderState.Success) ready = false;
        }
        return ready;
    }

    /// <summary>
    /// A ready game answers at once; only an empty ready list leads to pick, which scans the
    /// candidates and may start downloads.
    /// </summary>
    public static bool IsPromotReady(List<PromotResponseBodyGameInfoAndResource> ready, GetPromotGameFunc pick) =>
        ready.Count > 0 || pick(null) is not null;

    public static bool IsPromotReady(List<PromotResponseBodyGameInfoAndResource> ready, ref PromotResourceReadyInfo? group,
        PromotResourceType[] types, GetPromotGameFunc2 pick) => ready.Count > 0 || pick(ref group, types, null) is not null;

    public PromotResponseBodyGameInfoAndResource? GetPromotInfo(bool requireReady, PromotResponseBodyGameInfoAndResource? cullItem,
        int limitPreLoadCount, List<PromotResponseBodyGameInfoAndResource> candidates, ref List<PromotResponseBodyGameInfoAndResource> ready,
        PromotResourceType[] types)
    {
        CheckResourceReady(ref ready, candidates, limitPreLoadCount, types);
        // With requireReady false and nothing ready, a candidate whose resources are still missing
        // can be returned.
        return GetRandomGamsInfo(requireReady || ready.Count > 0 ? ready : candidates, cullItem);
    }

    public void CheckResourceReady(ref List<PromotResponseBodyGameInfoAndResource> ready, List<PromotResponseBodyGameInfoAndResource> candidates,
        int limitPreLoadCount, PromotResourceType[] types)
    {
        // Equal counts mean that every candidate is already ready, so the scan is skipped. This
        // holds only while both lists are changed together, as when an installed game is removed
        // from each.
        if (ready.Count == candidates.Count) return;
        ready.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            // With a limit of 2 and five candidates, only the first two may create loaders; the
            // rest count as ready if their resources were loaded some other way. A limit of zero
            // or less covers them all.
            var force = limitPreLoadCount <= 0 || i < limitPreLoadCount;
            if (IsResourceReady(force, candidates[i], types)) ready.Add(candidates[i]);
        }
    }

    public static PromotResponseBodyGameInfoAndResource? GetRandomGamsInfo(List<PromotResponseBodyGameInfoAndResource> games,
        PromotResponseBodyGameInfoAndResource? cullItem)
    {
        if (games.Count == 0) return null;
        // A single game is returned even when it is cullItem, so a widget repeats it rather than
        // showing nothing.
        if (games.Count == 1) return games[0];
        // The shared scratch list keeps the removal below away from the caller's list. Its content
        // lasts only until the next call.
        temp_Cache_randomGamesList.Clear();
        temp_Cache_randomGamesList.AddRange(games);
        if (cullItem is { game_id.Length: > 0 })
        {
            var at = temp_Cache_randomGamesList.FindIndex(g => g.game_id == cullItem.game_id);
            // At least two games came in and at most one is removed, so the list is never empty
            // when the remainder is taken.
            if (at >= 0) temp_Cache_randomGamesList.RemoveAt(at);
        }
        var r = RandomNumbers.Range(0, 100 * temp_Cache_randomGamesList.Count);
        return temp_Cache_randomGamesList[r % temp_Cache_randomGamesList.Count];
    }

    public void CheckTargetTypeGroup(ref PromotResourceReadyInfo? group, PromotResourceType[] types)
    {
        if (group is null || !CheckSameResourceTypesArray(group.resourceTypes, types)) group = ChechAndGetPromotGameReadyInfo(types);
    }

    public PromotResourceReadyInfo? ChechAndGetPromotGameReadyInfo(PromotResourceType[]? types) =>
        ChechAndGetPromotGameReadyInfo(ref unSpeicalItemResourceReadyInfoList, types);

    public static PromotResourceReadyInfo? ChechAndGetPromotGameReadyInfo(ref List<PromotResourceReadyInfo> groups, PromotResourceType[]? types)
    {
        if (types is not { Length: > 0 }) return null;
        // Sorting makes [B, A] and [A, B] find the same group. It reorders the caller's own array,
        // which then also matches the group directly on the next check.
        if (types.Length > 1) Array.Sort(types);
        for (var i = groups.Count - 1; i >= 0; i--)
            if (CheckSameResourceTypesArray(groups[i].resourceTypes, types)) return groups[i];
        // The kinds are copied, so later changes to the caller's array cannot alter what the group
        // stands for.
        var made = new PromotResourceReadyInfo { resourceTypes = [.. types] };
        groups.Add(made);
        return made;
    }

    /// <summary>
    /// The comparison depends on order, so it relies on the group's kinds having been sorted when
    /// it was made.
    /// </summary>
    public static bool CheckSameResourceTypesArray(List<PromotResourceType> list, PromotResourceType[] types) =>
        list.Count == types.Length && list.SequenceEqual(types);

    public void AddNewResourceLoad(PromotResourceType type)
    {
        if (!requireAutoFreshResourceTypes.Contains(type)) requireAutoFreshResourceTypes.Add(type);
    }

    public void CheckAutoFreshResourceReadyGameList()
    {
        if (requireAutoFreshResourceTypes.Count == 0) return;
        // Time runs only while some kind is noted. The refresh comes when the time is used up, so
        // downloads that finish close together share one scan.
        if (autoFreshResourceTypeTimeLeft > 0) autoFreshResourceTypeTimeLeft -= Clock.UnscaledDeltaTime;
        if (autoFreshResourceTypeTimeLeft > 0) return;
        autoFreshResourceTypeTimeLeft = autoFreshResourceTypeTimeInterval;
        FreshResourceReadyGameList(false);
    }

    public void FreshResourceReadyGameList(bool forceFresh)
    {
        // The results are dropped; the call is made for its side effect of filling an empty ready
        // list. A kind that already has a ready game is not scanned again.
        if (forceFresh || ContainOneTargetResourceType(requireAutoFreshResourceTypes, promotBannerResourceTypes)) IsPromotBannerReady();
        if (forceFresh || ContainOneTargetResourceType(requireAutoFreshResourceTypes, promotInterstitialResourceTypes)) IsPromotInterstitialReady();
        if (forceFresh || ContainOneTargetResourceType(requireAutoFreshResourceTypes, promotFullScreenInterstitialResourceTypes)) IsPromotFullScreenInterstitialReady();
        if (forceFresh || ContainOneTargetResourceType(requireAutoFreshResourceTypes, promotVideoResourceTypes)) IsPromotVideoReady();
        requireAutoFreshResourceTypes.Clear();
    }

    public static bool ContainOneTargetResourceType(List<PromotResourceType> list, PromotResourceType[] types) => types.Any(list.Contains);
}
