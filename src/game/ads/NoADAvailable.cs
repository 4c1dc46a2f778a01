using Roadworks.UI.Components;

namespace Roadworks.Ads;

/// <summary>Opens the notice that no advert is to be had, as a tip with only its OK button.</summary>
public sealed class NoADAvailable : Component
{
    public void ShowNoAdDialog() => ShowFor(SceneObject);

    /// <summary>The same notice, opened for any object that asked for a video when none was to be had.</summary>
    public static void ShowFor(SceneObject target) =>
        InfoWindowsCtrl.AddInfo(target, InfoWindowsCtrl.notAdCheckinternet, "", true, "", false);
}
