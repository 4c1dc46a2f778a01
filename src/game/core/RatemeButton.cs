using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>A plain button that opens this game's store page.</summary>
public sealed class RatemeButton : Component, IReleaseReceiver
{
    public void OnRelease(Pointer pointer) => ShowGameRatePage();

    public static void ShowGameRatePage() => SDKManager.Instance()?.ShowGameRatePage();
}
