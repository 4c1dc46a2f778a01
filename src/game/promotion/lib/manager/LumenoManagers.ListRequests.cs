namespace Lumeno;

// The asks of list widgets for the promoted list and for pages of the other games.
public sealed partial class LumenoManagers
{
    public GetGameInfoRequest GetPromotGameInfos(SceneObject item, Action<List<PromotResponseBodyGameInfoAndResource>?> callback)
    {
        var request = CreateInvokRequestList(item, ref cacheGetPromotGameInfosCallbacks, InvokePromotGameInfosCallback, callback, 0);
        return request;
    }

    public GetGameInfoRequest GetUnPromotGameInfos(SceneObject item, Action<List<PromotResponseBodyGameInfoAndResource>?> callback, int startIndex)
    {
        var request = CreateInvokRequestList(item, ref cacheGetUnPromotGameInfosCallbacks, InvokeUnPromotGameInfosCallback, callback, startIndex);
        if (!inActioning() && NeedLoadMore(unPromotGames.Count, startIndex, unPromotGamesPageElementCount) && !HasReachUnPromotListEnd())
            RequestUnPromotListFromServer();
        return request;
    }

    public GetGameInfoRequest CreateInvokRequestList(SceneObject item, ref List<GetGameInfoRequest> list, Action check,
        Action<List<PromotResponseBodyGameInfoAndResource>?> callback, int startIndex)
    {
        var request = new GetGameInfoRequest { item = item, callback = callback, targetIndex = startIndex, state = PromotResourceInfoLoaderState.InRequesting };
        list.Add(request);
        check();
        return request;
    }

    public bool NeedLoadMore(int currentCount, int startIndex, int countWanted) =>
        currentCount < startIndex + countWanted && !HasReachUnPromotListEnd();

    public void InvokePromotGameInfosCallback()
    {
        if (promotGames.Count == 0) return;
        InvokRequestList(ref cacheGetPromotGameInfosCallbacks, InvokePromotGameInfosCallback);
    }

    public bool InvokePromotGameInfosCallback(GetGameInfoRequest request)
    {
        if (promotGames.Count > 0 && request.callback is { } callback)
        {
            request.state = PromotResourceInfoLoaderState.Success;
            request.callback = null;
            try
            {
                callback([.. promotGames]);
            }
            catch (Exception e)
            {
                PromotDebug.LogError("Invoke PromotGameInfosCallback Error:" + e.Message, SceneObject);
            }
        }
        return request.state == PromotResourceInfoLoaderState.Success;
    }

    public void InvokeUnPromotGameInfosCallback()
    {
        if (unPromotGames.Count == 0 && !HasReachUnPromotListEnd()) return;
        InvokRequestList(ref cacheGetUnPromotGameInfosCallbacks, InvokeUnPromotGameInfosCallback);
    }

    /// <summary>
    /// Answers an ask for a page from its start index once a page size is known and a whole page is held or the end was
    /// reached: the games from there (an empty list when none are left), then the end mark when the end is reached.
    /// </summary>
    public bool InvokeUnPromotGameInfosCallback(GetGameInfoRequest request)
    {
        var i = request.targetIndex;
        var size = unPromotGamesPageElementCount;
        var atEnd = HasReachUnPromotListEnd();
        // A list that ended before any game came never learns a page size; its asks still get their (empty) end.
        var sizeKnown = size > 0 || (atEnd && unPromotGames.Count == 0);
        if (i >= 0 && sizeKnown && (unPromotGames.Count >= i + size || atEnd) && request.callback is { } callback)
        {
            var n = Math.Max(0, Math.Min(size, unPromotGames.Count - i));
            request.state = PromotResourceInfoLoaderState.Success;
            request.callback = null;
            try
            {
                callback(n > 0 ? unPromotGames.GetRange(i, n) : []);
                if (i + n >= unPromotGames.Count && atEnd) callback(null);
            }
            catch (Exception e)
            {
                PromotDebug.LogError("Invoke UnPromotGameInfosCallBack Error:" + e.Message, SceneObject);
            }
        }
        return request.state == PromotResourceInfoLoaderState.Success;
    }

    public static void InvokRequestList(ref List<GetGameInfoRequest> list, GetGameInfoRequest.InvokRequestMethod answer)
    {
        for (var k = 0; k < list.Count; k++)
        {
            var request = list[k];
            if (request.item is null || request.item.IsDestroyed || answer(request)) list.RemoveAt(k--);
        }
    }
}
