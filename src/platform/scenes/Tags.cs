namespace Roadworks.Platform.Scenes;

/// <summary>Tags that the engine itself gives meaning to.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
}
