using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>The pause menu: time and the countdown stand still until the player carries on, retries or leaves.</summary>
public sealed class StopMenu : Component, IPlaysTweenGroups
{
    /// <summary>The group of the menu's shade, panel and buttons.</summary>
    public const string TweenId = "Pause";

    [MustBeSet] public Button? continueButton;
    [MustBeSet] public Button? chooseButton;
    [MustBeSet] public Button? retryButton;
    [MustBeSet] public Button? menuButton;
    public Button? moreGames;
    public Button? shareFaceBook;
    public Button? shareTwitter;

    /// <summary><see cref="Init"/> has not run yet.</summary>
    public bool initFlag = true;

    /// <summary>The pause is on.</summary>
    public bool inShowState;

    protected override void OnStart()
    {
        continueButton.Alive()?.onClick.AddListener(Hide);
        chooseButton.Alive()?.onClick.AddListener(GameData.LoadChooseLevelWithShowAds);
        retryButton.Alive()?.onClick.AddListener(GameData.TryAgain);
        menuButton.Alive()?.onClick.AddListener(GameData.LoadStartSurfaceWithShowAds);
        moreGames.Alive()?.onClick.AddListener(GameData.MoreGames);
        shareFaceBook.Alive()?.onClick.AddListener(GameData.ShareFaceBook);
        shareTwitter.Alive()?.onClick.AddListener(GameData.ShareTwitter);
    }

    public void Init()
    {
        if (initFlag) SceneObject.SetActive(false);
        initFlag = false;
        inShowState = false;
    }

    /// <summary>Pauses, unless the level is already won, lost, paused or being left.</summary>
    public void Show()
    {
        if (initFlag)
        {
            initFlag = false;
            Init();
        }
        UnlockTypePanel.ToggleOjectActive(SceneObject, true);
        if (GameData.isStop || inShowState || GameMain.IsLeaving) return;
        if (GameMain.GetInstance() is { showInterstitialAdInGamePause: true } level) level.ShowInterstitialAd();
        inShowState = true;
        TimeManager.scale = 0f;
        GameData.isStop = true;
        ShowButton();
    }

    public void Hide()
    {
        if (!inShowState) return;
        inShowState = false;
        HideButton();
        TimeManager.scale = 1f;
        GameData.isStop = false;
    }

    public void ShowButton() => UITween.ShowTween(TweenId);

    public void HideButton() => UITween.HideTween(TweenId);

    public IEnumerable<string> PlayedTweenIds => [TweenId];
}
