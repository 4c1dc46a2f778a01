/*
 * Starts the app with a data folder that can never be created and checks that it still reaches its
 * window, exits with 0 and reports the lost saving on the error stream.
 */
namespace Roadworks.Desktop.Tests;

public sealed class AppDataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_still_plays_and_the_log_says_why_on_the_terminal()
    {
        using var app = new AppRunner();
        // Beneath a plain file no folder can be made, whoever runs the test.
        var blocker = Path.Combine(app.DataDir, "a-file");
        File.WriteAllText(blocker, "");
        var data = Path.Combine(blocker, "data");

        var (code, _, error) = app.Run("--data-dir", data);

        Assert.Equal(0, code);
        Assert.NotNull(app.Hosted);
        Assert.Contains($"cannot make the data folder {data}", error);
        Assert.Contains("preferences cannot be saved", error);
        Assert.Contains("the window ran", error);
        Assert.DoesNotContain("stopped by", error);
        // The blocker must still be an empty file: the app may not overwrite it to make room for
        // its folder.
        Assert.Equal("", File.ReadAllText(blocker));
    }
}
