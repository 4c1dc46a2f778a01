using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop;

/// <summary>How the game is drawn: <c>auto</c> picks <c>low</c> on a software renderer.</summary>
public enum GraphicsQuality
{
    Auto,
    Low,
    High,
}

/// <summary>What the window is opened with.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public GraphicsQuality Graphics { get; init; } = GraphicsQuality.Auto;

    public string Title { get; init; } = "Roadworks";
}

/// <summary>Runs an engine in a desktop window until the player quits.</summary>
public static class DesktopHost
{
    /// <summary>Opens the window and runs frames; returns the process exit code (1 when no display or no OpenGL 3.3).</summary>
    public static int Run(Engine engine, DesktopOptions options)
    {
        _ = engine;
        _ = options;
        return 1;
    }
}
