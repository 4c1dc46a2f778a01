using Roadworks.Ads;

namespace Roadworks.Promotion.App;

/// <summary>Opens the publisher's page on the social network.</summary>
public sealed class FaceBookButton : Component, IReleaseReceiver
{
    public void OnRelease(Pointer pointer) => OpenFacebook();

    public static void OpenFacebook() => SDKManager.Instance()?.OpenFacebook();
}
