namespace Roadworks.Core;

/// <summary>The scene changes and menu actions that menu buttons are wired to.</summary>
public sealed partial class GameData
{
    /// <summary>Opens level <see cref="currentLevel"/>: the city behind the loading screen, then the level on top.</summary>
    /// <remarks>A level that the game does not have yet leads back to the level choice rather than to an empty city.</remarks>
    public static void LoadLevel()
    {
        if (!Engine.Current.Scenes.IsDefined(CurrentLevelScene))
        {
            Log.Error("there is no scene " + CurrentLevelScene + "; back to the level choice");
            LoadChooseLevelWithShowAds();
            return;
        }
        Loading.LoadScene("City", LoadingType.Async, LoadLevelAdditive, 0.5f, true);
    }

    static string CurrentLevelScene => "Level" + currentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Adds the scene of the current level, read when the city has loaded, to the loaded scenes.</summary>
    public static void LoadLevelAdditive() =>
        Engine.Current.Scenes.Load(CurrentLevelScene, LoadMode.Additive);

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
