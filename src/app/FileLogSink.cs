using System.Globalization;
using Roadworks.Platform.Services;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Roadworks.App;

/// <summary>
/// Writes the game's log to logs/game.log. A file fills to 5 MB and then rolls over; three are kept, so a long session
/// or a fault that repeats every frame cannot fill the disk. Nothing goes to the terminal.
/// </summary>
sealed class FileLogSink : ILogSink, IDisposable
{
    public const long FileSizeLimit = 5 * 1024 * 1024;
    public const int FilesKept = 3;

    readonly Logger logger;

    public FileLogSink(string path, long fileSizeLimit = FileSizeLimit)
    {
        Path = path;
        logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(path,
                formatProvider: CultureInfo.InvariantCulture,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                fileSizeLimitBytes: fileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();
    }

    public string Path { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var serilogLevel = level switch
        {
            LogLevel.Warning => LogEventLevel.Warning,
            LogLevel.Error => LogEventLevel.Error,
            _ => LogEventLevel.Information,
        };
        // The game's text goes in as a value, never as a template, so braces in it are printed as they are.
        logger.Write(serilogLevel, exception, "{Message:l}", message);
    }

    public void Dispose() => logger.Dispose();
}
