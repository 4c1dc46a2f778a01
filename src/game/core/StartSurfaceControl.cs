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

    protected override void OnFrame()
    {
        // On a desktop the keyboard starts the game too.
        if (PlayerInput.GetKeyDown(Key.Return) || PlayerInput.GetKeyDown(Key.Space)) StartGame();
    }

    /// <summary>Bound to the start button: the level choice, at once.</summary>
    public void StartGame() => GameData.LoadChooseLevel();
}
