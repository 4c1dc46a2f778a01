using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>
/// The back key (Escape on a desktop) opens the exit dialog, after an interstitial when that is allowed; not in a
/// loading scene nor while the loading screen is up (the dialog stops time, and the screen would then never go), not
/// while a more-games view shows, and never a second dialog over the first.
/// </summary>
public sealed class CheckExitGame : Component
{
    public bool showAdaBeforeDialog = true;
    public SceneObject? exitGamePrefab;

    [NotCopied]
    public SceneObject? exitGameInstance;

    protected override void OnFrame()
    {
        if (!PlayerInput.GetKeyDown(Key.Escape)) return;
        if (exitGamePrefab is null)
        {
            // Without its dialog the key does nothing: quitting unasked would lose the player's game.
            Log.Error(SceneObject.Name + " --> Null ExitGame Prefab");
            return;
        }
        if (SceneLoading.GetCurrentSceneName().Contains("Loading", StringComparison.Ordinal) || Loading.SceneChangePending)
            return;
        if (exitGameInstance.Exists() || SDKManager.houseAds.MoreGamesShowing) return;
        if (showAdaBeforeDialog) SDKManager.ShowInterstitialAdByCheckAllAdTypes(false, "", true);
        exitGameInstance = Objects.Instantiate(exitGamePrefab);
        exitGameInstance.Name = "ExitGame";
    }
}
