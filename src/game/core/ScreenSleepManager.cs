namespace Roadworks.Core;

/// <summary>
/// Keeps the screen awake while the game is in front and gives it back to the system's sleep setting while the game is
/// paused. The first one survives scene loads; later ones remove themselves.
/// </summary>
public sealed class ScreenSleepManager : Component
{
    /// <summary>The screen's sleep time-out values: never, and as the system says.</summary>
    public const int NeverSleep = -1, SystemSetting = -2;

    public bool disableScreenSleepWhenFocuson = true;
    public bool enableScreenSlepWhenQuit = true;

    static ScreenSleepManager? _instance;

    /// <summary>The editor's reset, also run when the component is added there: the object takes the manager's name.</summary>
    public void Reset() => Name = nameof(ScreenSleepManager);

    protected override void OnStart()
    {
        if (_instance.Exists() && _instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        _instance = this;
        Objects.KeepAcrossLoads(SceneObject);
        SetScreenNeverSleep();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SetScreenSleepWithSystemSetting();
        else SetScreenNeverSleep();
        Log.Info("OnApplicationPause " + paused + " Sleep Time Out " + Screen.SleepTimeout);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) SetScreenNeverSleep();
        else SetScreenSleepWithSystemSetting();
        Log.Info("OnApplicationFocus " + focused + " Sleep Time Out " + Screen.SleepTimeout);
    }

    public void SetScreenNeverSleep()
    {
        if (disableScreenSleepWhenFocuson) Screen.SleepTimeout = NeverSleep;
    }

    public void SetScreenSleepWithSystemSetting()
    {
        if (enableScreenSlepWhenQuit) Screen.SleepTimeout = SystemSetting;
    }

    protected override void OnDestroyed()
    {
        if (_instance != this) return;
        // The kept one goes only when the game ends: hand the screen back as it would be on quitting.
        SetScreenSleepWithSystemSetting();
        Log.Info("OnApplicationQuit Sleep Time Out " + Screen.SleepTimeout);
    }
}
