using System.Text;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Services;

/// <summary>How the game is drawn: <see cref="Auto"/> lets the host choose by the machine it finds.</summary>
public enum GraphicsSetting
{
    Auto,
    Low,
    High,
}

/// <summary>Which adverts the game may show.</summary>
public enum AdsSetting
{
    None,
    Rewarded,
    All,
}

/// <summary>What the player or the publisher set in settings.json; every value has a default.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of the running game.</summary>
    public static GameSettings Current => Engine.Current.Settings;

    public GraphicsSetting Graphics { get; init; } = GraphicsSetting.Auto;

    public AdsSetting Ads { get; init; } = AdsSetting.Rewarded;

    public string AdsAppKey { get; init; } = "";

    public PromotionSettings Promotion { get; init; } = new();

    public LinkSettings Links { get; init; } = new();

    // The printed form says only whether the ads key is set, as the promotion key and secret are printed.
    bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Graphics = {Graphics}, Ads = {Ads}, AdsAppKey = {PromotionSettings.Hidden(AdsAppKey)}, ");
        builder.Append($"Promotion = {Promotion}, Links = {Links}");
        return true;
    }
}

/// <summary>Where the promotion server is and how the game proves itself to it; key and secret are never printed.</summary>
public sealed record PromotionSettings
{
    public string Host { get; init; } = "";

    public int Port { get; init; } = 8090;

    public string AppKey { get; init; } = "";

    public string AppSecret { get; init; } = "";

    /// <summary>A certificate to trust for the server, for a test server with its own.</summary>
    public string TrustedCertificate { get; init; } = "";

    // The printed form says only whether the key and secret are set, so that neither reaches a log.
    bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Host = {Host}, Port = {Port}, AppKey = {Hidden(AppKey)}, AppSecret = {Hidden(AppSecret)}, ");
        builder.Append($"TrustedCertificate = {TrustedCertificate}");
        return true;
    }

    internal static string Hidden(string value) => value.Length == 0 ? "(empty)" : "(set)";
}

/// <summary>
/// The store, publisher and social pages that the game's buttons open. The store hosts name the stores' web pages,
/// which a desktop opens in place of the store apps; an empty one leaves that store's addresses as they are.
/// </summary>
public sealed record LinkSettings
{
    public const string DefaultAndroidStoreHost = "play.google.com";

    public const string DefaultIosStoreHost = "apps.apple.com";

    public string AndroidStoreHost { get; init; } = DefaultAndroidStoreHost;

    public string IosStoreHost { get; init; } = DefaultIosStoreHost;

    public string GamePage { get; init; } = "";

    public string PublisherPage { get; init; } = "";

    public string Facebook { get; init; } = "";

    public string Twitter { get; init; } = "";
}
