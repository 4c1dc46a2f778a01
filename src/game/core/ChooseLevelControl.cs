using System.Globalization;

namespace Roadworks.Core;

/// <summary>
/// The level choice: a button per level with its stars and lock, read from the star records. This class also owns
/// those records: "Level" + N holds -1 (never reached), 0 (reached, no star) or the best number of stars.
/// </summary>
public sealed class ChooseLevelControl : Component
{
    public LevelListMaker? listMaker;

    /// <summary>The panel that opens every level for a rewarded video; optional.</summary>
    public UnlockAllItems_Levels? unlockAllItems;
    public Button? b_Goback;
    public Button? b_MoreGame, b_faceBook, b_Twitter;
    public SoundSource? bgMusic;

    [NotCopied]
    public List<LevelButtonControl> datas = [];

    /// <summary>The record key of a level; the debug switch keeps a separate set.</summary>
    public static string GetLevelStarPrefKey(int targetLevel) =>
        (GameData.isDebugVersioin ? "DebugLevel" : "Level") + targetLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored record; -1 when the level was never reached.</summary>
    public static int GetLevelStar(int targetLevel) => Preferences.GetInt(GetLevelStarPrefKey(targetLevel), -1);

    public static void SetLevelStar(int targetLevel, int value) => Preferences.SetInt(GetLevelStarPrefKey(targetLevel), value);

    /// <summary>The lock rule: a level opens once the one before has a star, or once its own record is 0 or more.</summary>
    public static bool IsLocked(int targetLevel) =>
        !GameData.isDebugVersioin && targetLevel != 1 && GetLevelStar(targetLevel) < 0 && GetLevelStar(targetLevel - 1) <= 0;

    protected override void OnStart()
    {
        if (bgMusic.Exists())
        {
            bgMusic.mute = !GameData.isOnBgm;
            bgMusic.volume = GameData.bgmValue;
            bgMusic.Play();
        }
        b_Goback?.onClick.AddListener(GameData.LoadStartSurface);
        b_MoreGame?.onClick.AddListener(GameData.MoreGames);
        b_faceBook?.onClick.AddListener(GameData.ShareFaceBook);
        b_Twitter?.onClick.AddListener(GameData.ShareTwitter);
        datas = listMaker.Exists()
            ? listMaker.SceneObject.GetComponentsInChildren<LevelButtonControl>()
            : [];
        InitLevels();
        unlockAllItems.Alive()?.SetLevelSelect(this);
    }

    public void InitLevels()
    {
        foreach (var button in datas) button.LoadLevelData();
    }

    /// <summary>Opens the level of an open button; a locked one does nothing.</summary>
    public void OnLevelButtonClick(LevelButtonControl evt)
    {
        if (evt.lockFlag) return;
        GameData.currentLevel = evt.level;
        GameData.LoadLevel();
    }
}
