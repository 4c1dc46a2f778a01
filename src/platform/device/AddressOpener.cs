namespace Roadworks.Platform.Device;

/// <summary>
/// Decides what an address may become before the system opens it. Web pages, mail and the two stores' own schemes
/// pass; on a desktop, which has neither store app, a store address turns into the store's web page. Anything else
/// (a local file, a script, a program's own scheme) is refused, since addresses reach here from a server.
/// </summary>
public static class AddressOpener
{
    const int MaxLength = 4096;

    static readonly string[] WebSchemes = ["http", "https", "mailto"];
    static readonly string[] AndroidStoreSchemes = ["market"];
    static readonly string[] IosStoreSchemes = ["itms", "itms-apps", "itms-appss"];

    /// <summary>The address to open on this platform, or null when it must not be opened.</summary>
    /// <param name="androidStoreHost">The host of the Android store's web pages, for a desktop; empty refuses store addresses.</param>
    public static string? Check(string url, AppPlatform platform, string androidStoreHost)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength || url.Any(c => char.IsControl(c) || c == ' ')) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        var scheme = uri.Scheme.ToLowerInvariant();
        if (WebSchemes.Contains(scheme)) return scheme == "mailto" || uri.Host.Length > 0 ? url : null;
        var android = AndroidStoreSchemes.Contains(scheme);
        var ios = IosStoreSchemes.Contains(scheme);
        if (!android && !ios) return null;
        if (android && platform == AppPlatform.Android) return url;
        if (ios && platform == AppPlatform.IPhonePlayer) return url;
        var rest = url[(url.IndexOf("://", StringComparison.Ordinal) + 3)..];
        if (ios) return rest.Length > 0 && rest[0] != '/' ? "https://" + rest : null;
        if (!IsHostName(androidStoreHost)) return null;
        return "https://" + androidStoreHost + "/store/apps/" + rest.TrimStart('/');
    }

    static bool IsHostName(string host) =>
        host.Length > 0 && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6;
}
