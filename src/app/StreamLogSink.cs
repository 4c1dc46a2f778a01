using System.Globalization;
using Roadworks.Platform.Services;

namespace Roadworks.App;

/// <summary>
/// Writes the game's log to a stream, for a run whose data folder cannot hold logs/game.log: a player who started the
/// game from a terminal still learns why nothing is kept.
/// </summary>
sealed class StreamLogSink(TextWriter writer) : ILogSink
{
    readonly Lock gate = new();

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var tag = level switch
        {
            LogLevel.Warning => "WRN",
            LogLevel.Error => "ERR",
            _ => "INF",
        };
        var line = string.Create(CultureInfo.InvariantCulture, $"roadworks: {tag} {message}");
        lock (gate)
        {
            writer.WriteLine(line);
            if (exception is not null) writer.WriteLine(exception.ToString());
            writer.Flush();
        }
    }
}
