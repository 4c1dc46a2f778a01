namespace Roadworks.DevTools.Tools.Aids;

/// <summary>Holds the picture of a scene's English version for whoever swaps it in; it does nothing of its own.</summary>
public sealed class SetEnglishVersion : Component
{
    public Sprite? sprite;
}
