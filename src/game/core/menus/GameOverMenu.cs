using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>The game-over menu: time stops, the machine is braked, and the player retries or leaves. Nothing is stored.</summary>
public sealed class GameOverMenu : Component, IPlaysTweenGroups
{
    /// <summary>The group of the menu's shade, panel and buttons.</summary>
    public const string TweenId = "Over";

    public SoundSource? gameOverSound;

    /// <summary>The menu is open.</summary>
    public bool isOn;

    [MustBeSet] public Button? chooseButton;
    [MustBeSet] public Button? retryButton;
    [MustBeSet] public Button? menuButton;
    public Button? moreGames;
    public Button? shareFaceBook;
    public Button? shareTwitter;

    /// <summary><see cref="Init"/> has not run yet.</summary>
    public bool initFlag = true;

    public void Init()
    {
        SceneObject.SetActive(false);
        chooseButton.Alive()?.onClick.AddListener(GameData.LoadChooseLevelWithShowAds);
        retryButton.Alive()?.onClick.AddListener(GameData.TryAgain);
        menuButton.Alive()?.onClick.AddListener(GameData.LoadStartSurfaceWithShowAds);
        moreGames.Alive()?.onClick.AddListener(GameData.MoreGames);
        shareFaceBook.Alive()?.onClick.AddListener(GameData.ShareFaceBook);
        shareTwitter.Alive()?.onClick.AddListener(GameData.ShareTwitter);
        initFlag = false;
    }

    /// <summary>Opens once per level; a level already won, or being left, cannot be lost.</summary>
    public void Show()
    {
        if (isOn && GameData.isGameOver) return;
        if (GameData.isWin || GameMain.IsLeaving) return;
        UnlockTypePanel.ToggleOjectActive(SceneObject, true);
        TimeManager.scale = 0f;
        var level = GameMain.GetInstance();
        level?.OnGasUp();
        level?.OnBreakUp();
        if (level?.carTarget is { } car) car.handBrakeInput = true;
        isOn = true;
        GameData.isGameOver = true;
        GameData.isStop = true;
        ShowButton();
        PlayGameOverSound();
        if (level is { showInterstitialAdInGameOver: true }) level.ShowInterstitialAd();
        Log.Info("Show Game Over");
    }

    public void ShowButton() => UITween.ShowTween(TweenId);

    public void Hide()
    {
        UITween.HideTween(TweenId);
        GameData.isStop = false;
    }

    public IEnumerable<string> PlayedTweenIds => [TweenId];

    public void PlayGameOverSound()
    {
        if (!GameData.isOnSound || !gameOverSound.Exists()) return;
        gameOverSound.volume = GameData.soundValue;
        gameOverSound.loop = false;
        gameOverSound.Play();
    }
}
