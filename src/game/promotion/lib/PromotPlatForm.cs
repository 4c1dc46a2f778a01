using System.Globalization;

namespace Lumeno;

/// <summary>
/// Every store page goes through here: store addresses are recognised by fixed fragments, the app's package or the
/// publisher's id or name is taken out, and the address is rebuilt in the form the device opens (the store app's
/// scheme on a phone, the web page in the editor). The same extraction names the package for the installed test.
/// </summary>
public static class PromotPlatForm
{
    public static PromotPlatformType GetTargetPromotPlatform() => LumenoManagers.Existing?.platform
        ?? (Device.Platform == AppPlatform.IPhonePlayer ? PromotPlatformType.IOS : PromotPlatformType.Android);

    public static bool OpenMarketPage(string? url) => OpenMarketPage(url, GetTargetPromotPlatform()).Length > 0;

    /// <summary>Opens the rewritten address and returns it; empty when there was nothing to open.</summary>
    public static string OpenMarketPage(string? url, PromotPlatformType platform)
    {
        var target = CheckTargetUrl(url ?? "", platform, Device.IsEditor);
        if (target.Length == 0) return "";
        PromotDebug.Log(target);
        return Device.OpenUrl(target) ? target : "";
    }

    public static string CheckTargetUrl(string url, PromotPlatformType platform) => CheckTargetUrl(url, platform, Device.IsEditor);

    public static string CheckTargetUrl(string url, PromotPlatformType platform, bool requireBrowerUrl) =>
        PromotUrlKeys.GetPromotUrlKeys(platform) is { } keys ? keys.CheckTargetUrl(url, requireBrowerUrl) : url;

    public static string GetTargetId(string url, PromotPlatformType platform) =>
        PromotUrlKeys.GetPromotUrlKeys(platform) is { } keys ? keys.GetTargetId(url) : "";

    /// <summary>Whether the game's package is on the device; only Android can tell.</summary>
    public static bool IsInstalled(PromotResponseBodyGameInfo game)
    {
        if (GetTargetPromotPlatform() != PromotPlatformType.Android) return false;
        var package = GetTargetId(game.url ?? "", PromotPlatformType.Android);
        if (package.Length == 0)
        {
            PromotDebug.LogError("Empty Bundle");
            return false;
        }
        try
        {
            if (!Device.IsAppInstalled(package)) return false;
            PromotDebug.PrintMessage(package + " has Installed");
            return true;
        }
        catch (Exception e)
        {
            if (!Device.IsEditor) PromotDebug.Log(e.Message);
            return false;
        }
    }

    public static void CheckPlatformUrlKeys()
    {
        if (PromotUrlKeys.urlKeys.Count > 0) return;
        var links = GameSettings.Current.Links;
        PromotUrlKeys.urlKeys.Add(new PromotUrlKeys(PromotPlatformType.Android, "details?id=", "dev?id=", "search?q=pub:", "developer?id=",
            "market://", UrlStart("https", links.AndroidStoreHost, "/store/apps/")));
        PromotUrlKeys.urlKeys.Add(new PromotUrlKeys(PromotPlatformType.IOS, "app/id", "developer/id", "", "",
            UrlStart("itms", links.IosStoreHost, "/"), UrlStart("https", links.IosStoreHost, "/")));
    }

    /// <summary>The start of a store address on that host; empty when the host is not set or is no host name.</summary>
    static string UrlStart(string scheme, string host, string path) =>
        host.Length > 0 && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 ? scheme + "://" + host + path : "";

    /// <summary>The address fragments of one store platform.</summary>
    public sealed class PromotUrlKeys
    {
        public static List<PromotUrlKeys> urlKeys = [];

        public PromotPlatformType platformType;
        public string appUrlIdHeader;
        public string publisherUrlIdHeader;
        public string publisherBrowerUrlNameHeader;
        public string publisherAppStoreUrlNameHeader;
        public string appStoreUrlStart;
        public string browerUrlStart;

        public PromotUrlKeys(PromotPlatformType platform, string appUrlIdHeader, string publisherUrlIdHeader, string publisherAppStoreUrlNameHeader,
            string publisherBrowerUrlNameHeader, string appStoreUrlStart, string browerUrlStart)
        {
            platformType = platform;
            this.appUrlIdHeader = appUrlIdHeader;
            this.publisherUrlIdHeader = publisherUrlIdHeader;
            this.publisherAppStoreUrlNameHeader = publisherAppStoreUrlNameHeader;
            this.publisherBrowerUrlNameHeader = publisherBrowerUrlNameHeader;
            this.appStoreUrlStart = appStoreUrlStart;
            this.browerUrlStart = browerUrlStart;
        }

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0}, {1}, {2}, {3}, {4}]", platformType, appUrlIdHeader,
            publisherUrlIdHeader, publisherAppStoreUrlNameHeader, appStoreUrlStart);

        public static PromotUrlKeys? GetPromotUrlKeys(PromotPlatformType platform)
        {
            CheckPlatformUrlKeys();
            var row = urlKeys.FirstOrDefault(k => k.platformType == platform);
            if (row is null) PromotDebug.PrintMessage("Didn't find " + platform + " url keys configure");
            return row;
        }

        public string GetTargetId(string url) => GetTargetId(url, out _, out _, out _, out var id) ? id : id;

        public bool GetTargetId(string url, out bool isApp, out bool isPublisherName, out bool isPublisherId, out string id)
        {
            id = "";
            isApp = isPublisherName = isPublisherId = false;
            if (string.IsNullOrEmpty(url))
            {
                PromotDebug.LogError("Empty appOrPublisherUrl");
                return false;
            }
            var index = -1;
            if (id.Length == 0) ContainHeaderAndTrim(url, ref id, ref index, ref isApp, appUrlIdHeader);
            if (id.Length == 0) ContainHeaderAndTrim(url, ref id, ref index, ref isPublisherName, publisherBrowerUrlNameHeader);
            if (id.Length == 0) ContainHeaderAndTrim(url, ref id, ref index, ref isPublisherName, publisherAppStoreUrlNameHeader);
            if (id.Length == 0) ContainHeaderAndTrim(url, ref id, ref index, ref isPublisherId, publisherUrlIdHeader);
            if (id.Length > 0) return true;
            PromotDebug.PrintMessage("Unknow Type Url:  " + url + " --> with : " + this);
            id = url;
            return false;
        }

        public string CheckTargetUrl(string url) => CheckTargetUrl(url, Device.IsEditor);

        public string CheckTargetUrl(string url, bool requireBrowerUrl)
        {
            if (!GetTargetId(url, out var isApp, out var isPublisherName, out var isPublisherId, out var id)) return url;
            var start = requireBrowerUrl || (isPublisherId && platformType == PromotPlatformType.Android) ? browerUrlStart : appStoreUrlStart;
            // Without a store host there is no address to build; the one given is better than a malformed one.
            if (start.Length == 0) return url;
            var fragment = isApp ? appUrlIdHeader
                : isPublisherId ? publisherUrlIdHeader
                : requireBrowerUrl ? publisherBrowerUrlNameHeader : publisherAppStoreUrlNameHeader;
            return start + fragment + id;
        }

        /// <summary>Finds the last occurrence of the fragment, whatever its letter case; the id is what follows it.</summary>
        public static bool ContainHeaderAndTrim(string url, ref string id, ref int index, ref bool flag, string header)
        {
            if (string.IsNullOrEmpty(header)) return false;
            index = url.LastIndexOf(header, StringComparison.OrdinalIgnoreCase);
            if (index < 0) return false;
            flag = true;
            id = url[(index + header.Length)..];
            return true;
        }
    }
}
