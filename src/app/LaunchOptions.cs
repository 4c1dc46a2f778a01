namespace Roadworks.App;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions
{
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    public bool Editor { get; init; }

    public bool ListScenes { get; init; }

    /// <summary>"drive" or "relay" to let the autopilot play; null for a player.</summary>
    public string? Autopilot { get; init; }
}

/// <summary>A window size in pixels.</summary>
readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    public override string ToString() => $"{Width}x{Height}";
}
