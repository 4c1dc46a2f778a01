namespace Roadworks.Core;

/// <summary>Holds a freeze lock for its own object: while enabled, or while the active scene's name holds a keyword.</summary>
public sealed class TimeFreezer : Component
{
    /// <summary>Take the lock whenever the component is enabled.</summary>
    public bool alwaysFreeze;

    /// <summary>Release the lock whenever the component is disabled.</summary>
    public bool alwaysUnFreeze;

    /// <summary>Words of scene names (any case) in which the lock is taken and released as well.</summary>
    public List<string> freezeTimeSceneKeywords = [];

    public void CheckFreezeTime()
    {
        if (alwaysFreeze || CheckSceneKeywords()) FreezeTime();
    }

    public void CheckUnFreezeTime()
    {
        if (alwaysUnFreeze || CheckSceneKeywords()) UnFreezeTime();
    }

    /// <summary>True when the active scene's name contains one of the keywords, ignoring case.</summary>
    public bool CheckSceneKeywords()
    {
        var sceneName = SceneLoading.GetCurrentSceneName().ToUpperInvariant();
        return freezeTimeSceneKeywords.Exists(word => sceneName.Contains(word.ToUpperInvariant(), StringComparison.Ordinal));
    }

    public void FreezeTime() => TimeManager.FreezeTime(SceneObject);

    public void UnFreezeTime() => TimeManager.UnFreezeTime(SceneObject);

    public static void FreezeTime(SceneObject item) => TimeManager.FreezeTime(item);

    public static void UnFreezeTime(SceneObject item) => TimeManager.UnFreezeTime(item);

    protected override void OnEnabled() => CheckFreezeTime();

    protected override void OnDisabled() => CheckUnFreezeTime();
}
