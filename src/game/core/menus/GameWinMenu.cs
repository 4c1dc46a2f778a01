using System.Globalization;
using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>
/// The win menu: it freezes time, awards zero to three stars by the time left, one after another with a rising note,
/// stores the grade when it beats the record, and offers the next level, a retry, the level choice and the start screen.
/// </summary>
public sealed class GameWinMenu : Component, IPlaysTweenGroups
{
    /// <summary>The groups of the menu's frame, of its row of buttons, and of the next-level button.</summary>
    public const string MenuTweenId = "WinMenu", ButtonsTweenId = "Win", NextTweenId = "winOverButton";

    /// <summary>The groups of the three stars, in the order they are earned.</summary>
    public static readonly string[] StarTweenIds = ["Star1", "Star2", "Star3"];

    public SoundSource? starSound;
    public SoundSource? winSound;

    /// <summary>Seconds from the last star to the buttons.</summary>
    public float starTweenTime = 0.25f;

    /// <summary>Seconds between two stars.</summary>
    public float startIntervalDelayTime = 0.2f;

    public float totalDelayTime;

    /// <summary>Seconds from opening the menu to the first star.</summary>
    public float showMenuTweenDuration = 0.2f;

    [MustBeSet] public Button? nextButton;
    [MustBeSet] public Button? retryButton;
    [MustBeSet] public Button? menuButton;
    [MustBeSet] public Button? chooseButton;
    public Button? moreGames;
    public Button? shareFaceBook;
    public Button? shareTwitter;
    public bool hasShowButton;

    public void Init()
    {
        SceneObject.SetActive(false);
        nextButton.Alive()?.onClick.AddListener(OnNextLevel);
        chooseButton.Alive()?.onClick.AddListener(GameData.LoadChooseLevelWithShowAds);
        retryButton.Alive()?.onClick.AddListener(GameData.TryAgain);
        menuButton.Alive()?.onClick.AddListener(GameData.LoadStartSurfaceWithShowAds);
        moreGames.Alive()?.onClick.AddListener(GameData.MoreGames);
        shareFaceBook.Alive()?.onClick.AddListener(GameData.ShareFaceBook);
        shareTwitter.Alive()?.onClick.AddListener(GameData.ShareTwitter);
    }

    public void Show()
    {
        UnlockTypePanel.ToggleOjectActive(SceneObject, true);
        UITween.SetTweenShow(NextTweenId);
        UITween.ShowTween(MenuTweenId);
        TimeManager.scale = 0f;
        Tweening.DelayedCall(showMenuTweenDuration, ShowStar, unscaled: true);
    }

    /// <summary>The stars earned by the seconds left, each a beat after the last, then the buttons; and the grade kept.</summary>
    public void ShowStar()
    {
        totalDelayTime = 0f;
        var stars = Grade(GameData.gameTime);
        if (stars >= 1) PlayStar1();
        if (stars >= 2) After(startIntervalDelayTime, PlayStar2);
        if (stars >= 3) After(startIntervalDelayTime, PlayStar3);
        After(stars == 0 ? 0f : starTweenTime, ShowButton);
        SaveGrade();
    }

    void After(float delay, Action action)
    {
        totalDelayTime += delay;
        Tweening.DelayedCall(totalDelayTime, action, unscaled: true);
    }

    /// <summary>Three stars from the gold time left, two from silver, one from copper, else none.</summary>
    public static int Grade(float secondsLeft) =>
        secondsLeft >= GameData.winGold ? 3
        : secondsLeft >= GameData.winGilver ? 2
        : secondsLeft >= GameData.winCopper ? 1
        : 0;

    /// <summary>Stores the grade over a worse record; a win without a star still marks the level as reached.</summary>
    public void SaveGrade()
    {
        var grade = Grade(GameData.gameTime);
        if (ChooseLevelControl.GetLevelStar(GameData.currentLevel) < grade)
            ChooseLevelControl.SetLevelStar(GameData.currentLevel, grade);
    }

    public void PlayStar1() => PlayStar(StarTweenIds[0], 1f);

    public void PlayStar2() => PlayStar(StarTweenIds[1], 1.2f);

    public void PlayStar3() => PlayStar(StarTweenIds[2], 1.6f);

    void PlayStar(string tweenId, float pitch)
    {
        UITween.ShowTween(tweenId);
        if (!GameData.isOnSound || !starSound.Exists()) return;
        starSound.pitch = pitch;
        starSound.volume = GameData.soundValue;
        starSound.Stop();
        starSound.Play();
    }

    public void ShowButton()
    {
        if (hasShowButton) return;
        hasShowButton = true;
        UITween.ShowTween(ButtonsTweenId);
        if (GameData.isOnBgm && winSound.Exists())
        {
            winSound.volume = GameData.bgmValue;
            winSound.Play();
        }
        RatemeLevelHandler.GetInstance().CompleteLevel(GameData.currentLevel.ToString(CultureInfo.InvariantCulture),
            () => UITween.ShowTween(NextTweenId));
    }

    public IEnumerable<string> PlayedTweenIds => [MenuTweenId, ButtonsTweenId, NextTweenId, .. StarTweenIds];

    public void OnNextLevel()
    {
        if (nextButton.Exists()) nextButton.interactable = false;
        GameData.currentLevel += 1;
        if (GameData.totalLevel < GameData.currentLevel)
        {
            GameData.LoadChooseLevelWithShowAds();
            return;
        }
        GameData.Reset();
        GameData.LoadLevel();
    }
}
