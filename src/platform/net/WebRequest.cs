using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Net;

/// <summary>
/// One HTTP exchange (or one read of a local file named by a "file:///" address). It runs off the main thread, but its
/// outcome lands only between frames, so game code that reads it, or a routine that yields it, never sees it change
/// in the middle of a frame.
/// </summary>
public sealed class WebRequest : IWaitCondition
{
    internal WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }

    public string Url { get; }

    /// <summary>True once the outcome has been delivered on the main thread.</summary>
    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Why the exchange failed ("HTTP/1.1 403 Forbidden", "Cannot connect to destination host"), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status code, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body of the answer, also of an error page; empty when there was none.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => text ??= System.Text.Encoding.UTF8.GetString(Bytes);

    string? text;

    internal void Complete(int statusCode, byte[] bytes, string? error)
    {
        StatusCode = statusCode;
        Bytes = bytes;
        Error = error;
        IsDone = true;
    }
}
