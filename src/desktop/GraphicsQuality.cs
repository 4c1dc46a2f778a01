namespace Roadworks.Desktop;

/// <summary>How the game is drawn: <c>auto</c> picks <c>low</c> on a software renderer.</summary>
public enum GraphicsQuality
{
    Auto,
    Low,
    High,
}
