/*
 * Floods a size-limited file log in a temporary folder, then checks how many files remain, how
 * large each one is and that the newest line survived.
 */
using Roadworks.App;
using Roadworks.Platform.Services;

namespace Roadworks.Desktop.Tests;

public sealed class AppLogTests
{
    [Fact]
    public void The_log_rolls_over_at_its_size_limit_and_keeps_three_files()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            const long limit = 4096;
            using (var log = new FileLogSink(Path.Combine(folder, "game.log"), limit))
            {
                // Braces in a message are text, not a template.
                log.Write(LogLevel.Info, "first line {0} {name}", null);
                // These messages alone come to 17,490 characters, over four times the limit, so
                // three files cannot hold them and the oldest text has to be dropped.
                for (var i = 0; i < 400; i++) log.Write(LogLevel.Warning, $"line {i} of a fault that repeats every frame", null);
            }
            var files = Directory.GetFiles(folder);
            Assert.Equal(FileLogSink.FilesKept, files.Length);
            // A file rolls over at the first line that takes it past the limit.
            Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, limit + 100));
            Assert.Contains(files, f => File.ReadAllText(f).Contains("WRN line 399 of a fault", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
