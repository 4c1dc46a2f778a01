using System.Globalization;

namespace Roadworks.Core;

/// <summary>
/// The skip-level button after a loss: its rewarded video opens the next level and plays it. It shows only while there
/// is a next level that is not open yet, since skipping to an open level would trade a video for nothing.
/// </summary>
public sealed class WatchADsToSkipLevel : Component
{
    protected override void OnStart() => CheckButtonState();

    [InspectorCommand]
    public void CheckButtonState() => UnlockTypePanel.ToggleOjectActive(SceneObject, CanShowSkipLevelButton());

    public bool CanShowSkipLevelButton()
    {
        var n = GameData.currentLevel;
        bool result;
        if (IsLastLevel()) result = false;
        else
        {
            Log.Info("Level:" + n.ToString(CultureInfo.InvariantCulture));
            result = ChooseLevelControl.IsLocked(n + 1);
            if (!result) Log.Info("Next Level unlocked");
        }
        Log.Info("Can Show Skip Button : " + n.ToString(CultureInfo.InvariantCulture) + " --> " + (result ? "True" : "False") +
            " -> Time: " + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        return result;
    }

    static bool IsLastLevel()
    {
        if (GameData.currentLevel < GameData.totalLevel) return false;
        Log.Info(" Last Level");
        return true;
    }

    /// <summary>The reward: the next level opens and plays at once; the lost level's record is left as it was.</summary>
    public void SuccessSkipLevel()
    {
        if (IsLastLevel())
        {
            GameData.LoadChooseLevel();
            return;
        }
        SetNextLevelUnlock();
        GameData.currentLevel += 1;
        TimeManager.scale = 1f;
        GameData.TryAgain();
    }

    static void SetNextLevelUnlock()
    {
        var next = GameData.currentLevel + 1;
        if (ChooseLevelControl.GetLevelStar(next) < 0) ChooseLevelControl.SetLevelStar(next, 0);
    }

    public void OnAdNoAvailable() => Ads.NoADAvailable.ShowFor(SceneObject);
}
