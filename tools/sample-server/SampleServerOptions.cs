namespace Roadworks.SampleServer;

/// <summary>How a sample server starts; every value has a default that the demo uses.</summary>
public sealed record SampleServerOptions
{
    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    public string AppKey { get; init; } = "0123456789abcdef0123456789abcdef";

    public string AppSecret { get; init; } = "fedcba9876543210fedcba9876543210";

    /// <summary>The package identifiers the server knows; another gets code 2001. Empty knows every one.</summary>
    public IReadOnlyList<string> KnownBundles { get; init; } = [];

    public int GameCount { get; init; } = 26;

    public int PromotedCount { get; init; } = 6;

    public int PageSize { get; init; } = 5;

    /// <summary>Whether to make the clip with ffmpeg; without it no game has a video.</summary>
    public bool MakeClip { get; init; } = true;

    public double SlowSeconds { get; init; } = 3;

    /// <summary>How far a request's timestamp may be from the server's clock.</summary>
    public TimeSpan TimestampWindow { get; init; } = TimeSpan.FromMinutes(10);
}

/// <summary>A request that reached one of the seven paths, as the server read it.</summary>
public sealed record ReceivedRequest(string Path, string Body, string Query, bool SignatureGood);
