/*
 * Loads promotion resources through a queue with a limited number of running downloads.
 * GetResourceLoader finds or makes the loader of a resource and hands it to
 * StartLoadResourceDatas, which either parks it in the waiting list or starts the
 * LoadResourceDatas routine. That routine tries the cache, then the web address, gives its slot
 * back through EndLoadResourceDatas and starts the next waiting loader. Addresses that the server
 * reports as expired are counted instead, and enough of them lead to a partial Init that fetches
 * the promoted list again.
 */
using System.Collections;
using Roadworks.Platform.Net;

namespace Lumeno;

// The loader queue: one loader per resource, at most maxResourceLoading downloads at a time, the cache read first.
public sealed partial class LumenoManagers
{
    public PromotResourceInfoLoader? GetResourceLoader(bool forceLoad, PromotResponseBodyResourceInfo? resource)
    {
        if (resource is null) return null;
        var loaders = PromotResourceInfoLoaderArray.GetLoaders(items, resource.resource_type);
        return GetResourceLoader(forceLoad, ref loaders, resource);
    }

    public PromotResourceInfoLoader? GetResourceLoader(bool forceLoad, ref List<PromotResourceInfoLoader> loaders, PromotResponseBodyResourceInfo? resource)
    {
        if (resource is null) return null;
        var at = PromotResourceInfoLoader.IndexOf(loaders, resource);
        PromotResourceInfoLoader loader;
        if (at < 0)
        {
            // Without forceLoad only a loader that already exists is used, so a mere readiness
            // check does not add new downloads for this resource.
            if (!forceLoad) return null;
            loader = new PromotResourceInfoLoader(resource);
            loaders.Add(loader);
        }
        else
        {
            loader = loaders[at];
            // A different md5 means the content changed under the same entry, so the loader takes
            // over the new info before it is started.
            if (loader.resourceInfo.md5 != resource.md5) loader.ResetInfo(resource);
        }
        StartLoadResourceDatas(loader, 0);
        return loader;
    }

    public void StartLoadResourceDatas(PromotResourceInfoLoader loader) => StartLoadResourceDatas(loader, 0);

    public void StartReLoadFailResourceDatas(PromotResourceInfoLoader loader) => StartLoadResourceDatas(loader, failReconnectDelay);

    public void StartLoadResourceDatas(PromotResourceInfoLoader loader, float delay)
    {
        // Loaded resources and running downloads are left alone, so this can be called again and
        // again. A failed loader passes both checks and is tried anew.
        if (loader.state == PromotResourceInfoLoaderState.Success) return;
        if (loader.InRequesting && PromotResourceInfoLoader.Contains(inRequestingInfoLoaderList, loader)) return;
        // A limit of zero or less means no limit. With a limit of 3 and three downloads running, a
        // fourth loader is parked here; its delay is not kept, as StartLoadNextResourceDatas later
        // starts it with 0.
        if (maxResourceLoading > 0 && inRequestingInfoLoaderList.Count >= maxResourceLoading)
        {
            loader.state = PromotResourceInfoLoaderState.DelayInRequesting;
            PromotResourceInfoLoader.AddWithCheck(waitingInfoLoaderList, loader);
            return;
        }
        PromotResourceInfoLoader.RemoveWithCheck(waitingInfoLoaderList, loader);
        PromotResourceInfoLoader.AddWithCheck(inRequestingInfoLoaderList, loader);
        StartRoutine(LoadResourceDatas(loader, delay));
    }

    /// <summary>
    /// One download: the cached file when there is one, else the resource's address. A cached file that fails its digest
    /// is deleted and the resource fetched again at once, so one bad file never fails a resource for good.
    /// </summary>
    public IEnumerator LoadResourceDatas(PromotResourceInfoLoader loader, float delay)
    {
        if (delay > 0)
        {
            loader.state = PromotResourceInfoLoaderState.DelayInRequesting;
            yield return Wait.Seconds(delay);
        }
        loader.state = PromotResourceInfoLoaderState.InRequesting;
        WebRequest? request = null;
        var cached = loader.GetCachesDirFilePath();
        if (cached.Length > 0)
        {
            request = Engine.Current.Web.Get(PromotCache.filePathHead + cached.TrimStart('/'));
            yield return request;
            // A read error and an empty body both reach SetData as null; the state it leaves on
            // the loader decides whether the web address is tried.
            loader.SetData(request.Error is null && request.Bytes.Length > 0 ? request.Bytes : null, true);
            if (loader.state != PromotResourceInfoLoaderState.Success)
            {
                PromotDebug.LogError("Drop bad cache file " + loader.CacheFileName);
                PromotCache.DeleteCacheFile(loader.CacheFileName);
                // Forgetting the cache read keeps it out of the expiry check below when the web
                // address is then refused.
                request = null;
            }
        }
        if (loader.state != PromotResourceInfoLoaderState.Success)
        {
            var url = loader.resourceInfo.url ?? "";
            if (!IsWebAddress(url) || loader.CacheFileName.Length == 0)
            {
                PromotDebug.LogError("Refused resource " + loader.resourceInfo);
                loader.state = PromotResourceInfoLoaderState.Failed;
            }
            else
            {
                request = Engine.Current.Web.Get(url);
                yield return request;
                loader.SetData(request.Error is null && request.Bytes.Length > 0 ? request.Bytes : null, true);
            }
        }
        // Noting the kind lets CheckAutoFreshResourceReadyGameList look again for games that this
        // resource has made ready.
        if (loader.state == PromotResourceInfoLoaderState.Success) AddNewResourceLoad(loader.resourceInfo.resource_type);
        // The slot must be free before the next loader is started, or that start would still count
        // this download against the limit.
        EndLoadResourceDatas(loader);
        if (request is not null && CheckExpireResourceUrl(request)) AddExpireResourceUrl(loader);
        else StartLoadNextResourceDatas();
    }

    /// <summary>Only web addresses may come from the server; "file://" is for the game's own cache.</summary>
    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public void EndLoadResourceDatas(PromotResourceInfoLoader loader)
    {
        if (loader.state is not (PromotResourceInfoLoaderState.Success or PromotResourceInfoLoaderState.Failed)) return;
        lock (loaderListLockObj)
        {
            // A failed loader goes back to the head of the waiting list, where
            // StartLoadNextResourceDatas decides on its next turn.
            if (loader.state == PromotResourceInfoLoaderState.Failed && !PromotResourceInfoLoader.Contains(waitingInfoLoaderList, loader))
                waitingInfoLoaderList.Insert(0, loader);
            PromotResourceInfoLoader.RemoveWithCheck(inRequestingInfoLoaderList, loader);
        }
    }

    /// <summary>
    /// Both signs are needed, the code in the error and the key word in the response text, so other
    /// failures with the same code do not count as expired.
    /// </summary>
    public bool CheckExpireResourceUrl(WebRequest request) =>
        request.Error is { } error && error.Contains(expireErrorCode, StringComparison.Ordinal)
        && request.Text.Contains(expireErrorKeyWord, StringComparison.Ordinal);

    public void AddExpireResourceUrl(PromotResourceInfoLoader loader)
    {
        expiresUrlInfoLoaderList.Add(loader);
        // With a maximum of 3, two expired addresses are only noted and the third leads to
        // Init(false), which empties this list so that counting starts again at zero.
        if (expiresUrlInfoLoaderList.Count < maxExpiresResourceUrlCount) return;
        // A server whose fresh addresses expire as well would otherwise be asked again and again.
        if (expiredReinitsLeft <= 0)
        {
            PromotDebug.LogError("Resource addresses keep expiring; not asking again until the next start");
            return;
        }
        expiredReinitsLeft--;
        Init(false);
    }

    public void StartLoadNextResourceDatas() => StartLoadNextResourceDatas(false);

    public void StartLoadNextResourceDatas(bool reloadFail)
    {
        lock (loaderListLockObj)
        {
            if (waitingInfoLoaderList.Count == 0) return;
            if (maxResourceLoading > 0 && inRequestingInfoLoaderList.Count >= maxResourceLoading) return;
            var first = waitingInfoLoaderList[0];
            if (reloadFail)
            {
                StartLoadResourceDatas(first, 0);
                return;
            }
            // A failed head lets the next loader go first: [failed A, waiting B] becomes [B, A]
            // and B starts.
            if (first.state == PromotResourceInfoLoaderState.Failed && waitingInfoLoaderList.Count >= 2
                && waitingInfoLoaderList[1].state != PromotResourceInfoLoaderState.Failed)
            {
                waitingInfoLoaderList.RemoveAt(0);
                waitingInfoLoaderList.Add(first);
                first = waitingInfoLoaderList[0];
            }
            // A head that is still failed is not started here. Otherwise a resource that keeps
            // failing would be requested again right after each failure.
            if (first.state != PromotResourceInfoLoaderState.Failed) StartLoadResourceDatas(first, 0);
        }
    }
}
