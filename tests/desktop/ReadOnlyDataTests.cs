/*
 * Starts the game as a process of its own on a data folder it cannot write to, waits for the start
 * screen, closes the window and checks the exit code and what was printed. The settings file has
 * to be written first, because building the start command is also what takes the write permission
 * away for an ordinary user. Dispose gives the permissions back and removes the folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Roadworks.Desktop.Tests.Support;

namespace Roadworks.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class ReadOnlyDataTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadworks-read-only-").FullName;

    public void Dispose()
    {
        // Deleting a folder's entries needs write permission on the folder, which the test may
        // have taken away.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_read_only_data_folder_plays_says_why_on_the_terminal_and_closes_cleanly()
    {
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{ "graphics": "low" }""");
        using var game = WindowCloseTests.Child.Start(ReadOnly(WindowCloseTests.Child.GameCommand(folder)));
        game.ReachAndWatch(WindowCloseTests.Moment.StartScreen, folder);
        Thread.Sleep(1000);
        Assert.False(game.Process.HasExited, "the game ended on a read-only data folder: " + game.Errors);

        WindowCloser.RequestClose(game.Window);
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(5)), "the game did not end when its window closed");
        Assert.Equal(0, game.Process.ExitCode);
        var errors = game.Errors;
        Assert.Contains("the log cannot be written", errors, StringComparison.Ordinal);
        // The preferences warning must come exactly once, however often saving is tried.
        Assert.Single(errors.Split('\n'), l => l.Contains("preferences cannot be saved", StringComparison.Ordinal));
        // "low" comes from the settings file, so this shows that the file was still read.
        Assert.Contains("low quality", errors, StringComparison.Ordinal);
        // The settings file must be the only entry: no log, preferences or temporary file may have
        // appeared.
        Assert.Equal([settings], Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// The command with the data folder read-only: by its permissions for a user, and for root, whom they do not stop,
    /// by a read-only mount in a namespace of the game's own.
    /// </summary>
    ProcessStartInfo ReadOnly(string[] command)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var plain = new ProcessStartInfo(command[0]);
            foreach (var a in command[1..]) plain.ArgumentList.Add(a);
            return plain;
        }
        var start = new ProcessStartInfo("unshare");
        // The shell gets the folder as $0 and the game's command as "$@". If the mount fails, &&
        // keeps the game from starting on a writable folder. exec puts the game in the shell's
        // place, so the exit code is the game's own.
        foreach (var a in new[] { "--user", "--map-root-user", "--mount", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && exec \"$@\"", folder })
            start.ArgumentList.Add(a);
        foreach (var a in command) start.ArgumentList.Add(a);
        return start;
    }
}
