namespace Roadworks.Core;

/// <summary>The scene changes and menu actions that menu buttons are wired to.</summary>
public sealed partial class GameData
{
    /// <summary>Opens level <see cref="currentLevel"/>: the city behind the loading screen, then the level on top.</summary>
    public static void LoadLevel() => Loading.LoadScene("City", LoadingType.Async, LoadLevelAdditive, 0.5f, true);

    /// <summary>Adds the scene of the current level, read when the city has loaded, to the loaded scenes.</summary>
    public static void LoadLevelAdditive() =>
        Engine.Current.Scenes.Load("Level" + currentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
            LoadMode.Additive);

    /// <summary>The level choice at once, without the loading screen.</summary>
    public static void LoadChooseLevel() => Loading.LoadScene("ChooseLevel", LoadingType.Normal, null, 0f, false);

    public static void LoadChooseLevelWithShowAds() => Loading.LoadScene("ChooseLevel", LoadingType.Normal, null, 0.5f, true);

    public static void LoadStartSurface() => Loading.LoadScene("StartSurface", LoadingType.Normal, null, 0f, false);

    public static void LoadStartSurfaceWithShowAds() => Loading.LoadScene("StartSurface", LoadingType.Normal, null, 0.5f, true);

    public static void OnHelp() => Loading.LoadScene("Help", LoadingType.Normal, null, 0f, false);

    /// <summary>Plays the level again from a clean start.</summary>
    public static void TryAgain()
    {
        Reset();
        LoadLevel();
    }

    public static void Quit() => Device.Quit();

    public static void Rate() => Log.Info("Rate");
}
