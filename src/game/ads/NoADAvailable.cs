using Roadworks.UI.Components;

namespace Roadworks.Ads;

/// <summary>Opens the notice that no advert is to be had, as a tip with only its OK button.</summary>
public sealed class NoADAvailable : Component
{
    public void ShowNoAdDialog() => InfoWindowsCtrl.AddInfo(SceneObject, InfoWindowsCtrl.notAdCheckinternet, "", true, "", false);
}
