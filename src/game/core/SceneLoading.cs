namespace Roadworks.Core;

/// <summary>The scene switcher; here its two plain operations on scenes, which the game itself uses.</summary>
public partial class SceneLoading : Component
{
    /// <summary>The name of the active scene.</summary>
    public static string GetCurrentSceneName() => Engine.Current.Scenes.ActiveName;

    /// <summary>Loads the named scene in place of the loaded ones, between this frame and the next.</summary>
    public static void LoadLevel(string name) => Engine.Current.Scenes.Load(name);
}
