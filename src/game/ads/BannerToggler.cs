namespace Roadworks.Ads;

/// <summary>Marks something that a banner must not cover: while it is enabled, neither banner shows.</summary>
public sealed class BannerToggler : Component
{
    public bool autoLockBanner;

    public bool autoUnLockBanner;

    protected override void OnEnabled()
    {
        if (autoLockBanner) LockBanner();
    }

    protected override void OnDisabled()
    {
        if (autoUnLockBanner) UnLockBanner();
    }

    public void LockBanner() => LockBanner(SceneObject);

    public void UnLockBanner() => UnLockBanner(SceneObject);

    public void LockBanner(SceneObject? item) => SDKManager.LockBanner(item);

    public void UnLockBanner(SceneObject? item) => SDKManager.UnLockBanner(item);
}
