namespace Roadworks.Core;

/// <summary>The start screen: reads the stored sound switches, wires the help button and starts the settings panel.</summary>
public sealed class StartSurfaceControl : Component
{
    public Button? b_Help;
    public SettingControl? setting;

    protected override void OnStart()
    {
        SoundSettings.Load();
        b_Help?.onClick.AddListener(GameData.OnHelp);
        setting?.Init();
    }

    /// <summary>Bound to the start button: the level choice, at once.</summary>
    public void StartGame() => GameData.LoadChooseLevel();
}
