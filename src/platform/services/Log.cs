namespace Roadworks.Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go: a file in the desktop game, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>The debug log: plain text lines that the player never sees.</summary>
public sealed class GameLog
{
    readonly List<ILogSink> sinks = [];

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    void Write(LogLevel level, string message, Exception? exception)
    {
        foreach (var sink in sinks) sink.Write(level, message, exception);
    }
}

/// <summary>The debug log of the running game.</summary>
public static class Log
{
    public static void Info(string message) => Scenes.Engine.Current.Log.Info(message);

    public static void Warning(string message) => Scenes.Engine.Current.Log.Warning(message);

    public static void Error(string message, Exception? exception = null) => Scenes.Engine.Current.Log.Error(message, exception);
}
