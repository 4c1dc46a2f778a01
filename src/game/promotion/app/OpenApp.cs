namespace Roadworks.Promotion.App;

/// <summary>
/// A button that opens a store page: a web address of an app's store page becomes the store's own address, so that
/// the store app opens it. Every address goes through the device's checked opener, which refuses anything but web,
/// mail and store addresses.
/// </summary>
public sealed class OpenApp : Component
{
    /// <summary>The web pages of apps in the store end in this path, before the app's own part.</summary>
    public const string AppsPath = "/store/apps/";

    public string url = "";

    protected override void OnStart() => GetComponent<Button>()?.onClick.AddListener(OpenApplication);

    public void OpenApplication() => Device.OpenUrl(StoreAddress(url));

    /// <summary>The address to open: a web address of an app page turned into the store's own, anything else unchanged.</summary>
    public static string StoreAddress(string address)
    {
        if (address.StartsWith("market", StringComparison.Ordinal)) return address;
        var host = GameSettings.Current.Links.AndroidStoreHost;
        if (host.Length == 0) return address;
        foreach (var scheme in new[] { "https://", "http://" })
        {
            var prefix = scheme + host + AppsPath;
            if (address.StartsWith(prefix, StringComparison.Ordinal)) return "market://" + address[prefix.Length..];
        }
        return address;
    }
}
