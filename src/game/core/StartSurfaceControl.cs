namespace Roadworks.Core;

/// <summary>
/// The start screen: reads the stored sound switches, wires the more-games, share and help buttons and starts the
/// settings panel.
/// </summary>
public sealed class StartSurfaceControl : Component
{
    public Button? b_MoreGame;
    public Button? b_shareFacebook;
    public Button? b_ShareTwitter;
    public Button? b_Help;
    public SettingControl? setting;

    protected override void OnStart()
    {
        SoundSettings.Load();
        b_MoreGame?.onClick.AddListener(GameData.MoreGames);
        b_shareFacebook?.onClick.AddListener(GameData.ShareFaceBook);
        b_ShareTwitter?.onClick.AddListener(GameData.ShareTwitter);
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
