using Roadworks.Ads;

namespace Roadworks.Promotion.App;

/// <summary>Opens the publisher's page on the short-message network.</summary>
public sealed class TwitterButton : Component, IReleaseReceiver
{
    public void OnRelease(Pointer pointer) => OpenTwitter();

    public static void OpenTwitter() => SDKManager.Instance()?.OpenTwitter();
}
