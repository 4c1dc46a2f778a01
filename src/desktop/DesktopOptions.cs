namespace Roadworks.Desktop;

/// <summary>What the window is opened with.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's size in screen points; the drawing size follows the display's pixel density.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public GraphicsQuality Graphics { get; init; } = GraphicsQuality.Auto;

    public string Title { get; init; } = "Roadworks";

    /// <summary>
    /// Writes a PNG of the frame after <see cref="ScreenshotAfterFrames"/> frames and then quits; by default taken from
    /// the environment variables ROADWORKS_SCREENSHOT and ROADWORKS_SCREENSHOT_FRAMES, for tools and quick looks.
    /// </summary>
    public string? ScreenshotPath { get; init; } = Environment.GetEnvironmentVariable("ROADWORKS_SCREENSHOT");

    /// <summary>
    /// What a developer's tool that runs inside the frame (the autopilot) has cost the main thread so far, as bytes
    /// allocated and milliseconds spent; the frame figures count it apart from the game's, since a player has no such
    /// tool. Null when none runs.
    /// </summary>
    public Func<(long bytes, double milliseconds)>? ToolCosts { get; init; }

    public int ScreenshotAfterFrames { get; init; } =
        int.TryParse(Environment.GetEnvironmentVariable("ROADWORKS_SCREENSHOT_FRAMES"), out var n) && n > 0 ? n : 60;
}
