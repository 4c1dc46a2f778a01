/*
 * Runs the app's command line through an AppRunner and checks the exit code, both output streams
 * and what the window was given. Hosted stays null when no window was asked for, which is how the
 * tests tell an early exit from a started game. Each test makes its own runner, and those that
 * need a data folder pass the runner's DataDir. The last test calls DataFolders.Resolve directly
 * with made-up variables.
 */
using Roadworks.App;

namespace Roadworks.Desktop.Tests;

public sealed class AppCommandLineTests
{
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--size abc", "'abc'")]
    [InlineData("--size 1280", "'1280'")]
    [InlineData("--size 0x720", "'0x720'")]
    [InlineData("--size 1280x-5", "'1280x-5'")]
    [InlineData("--scene Nowhere", "no scene named 'Nowhere'")]
    [InlineData("--scene", "'--scene'")]
    [InlineData("Street", "unexpected argument 'Street'")]
    public void A_mistake_on_the_command_line_is_one_line_naming_it_and_exit_code_2(string args, string named)
    {
        using var app = new AppRunner();
        // Splitting at spaces turns "--size abc" into an option and its value, while a lone
        // "--scene" arrives without one.
        var (code, output, error) = app.Run(["--data-dir", app.DataDir, .. args.Split(' ')]);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("roadworks: ", line);
        Assert.Contains(named, line);
        Assert.Null(app.Hosted);
    }

    [Fact]
    public void List_scenes_prints_every_scene_name_a_line_and_opens_no_window()
    {
        using var app = new AppRunner();
        var (code, output, error) = app.Run("--list-scenes", "--data-dir", app.DataDir);
        Assert.Equal(0, code);
        // Compares the order too. Trim removes the carriage return that a Windows line end leaves
        // after the split.
        Assert.Equal(["Garage", "Street"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Trim()));
        Assert.Equal("", error);
        Assert.Null(app.Hosted);
    }

    [Fact]
    public void The_game_starts_in_the_first_scene_of_the_build_and_the_window_gets_the_options()
    {
        // A non-zero code, so that passing on the window's result cannot be mistaken for plain
        // success.
        using var app = new AppRunner { HostExitCode = 1 };
        // Must be written before Run. No option sets the quality here, so Low below can only show
        // that this file was read.
        File.WriteAllText(Path.Combine(app.DataDir, "settings.json"), """{ "graphics": "low" }""");
        var (code, output, error) = app.Run("--size", "800x600", "--editor", "--data-dir", app.DataDir);

        // The window's own exit code (1: no display) is the app's.
        Assert.Equal(1, code);
        var hosted = app.Hosted!.Value;
        // The listing puts Garage first, so this start scene does not follow the listed order.
        Assert.Equal("Street", hosted.Scene);
        Assert.Equal((800, 600, GraphicsQuality.Low), (hosted.Options.Width, hosted.Options.Height, hosted.Options.Graphics));
        Assert.True(hosted.IsEditor);
        Assert.Equal(Path.Combine(app.DataDir, "cache"), hosted.Cache);
        // The terminal stays quiet; the log has it all.
        Assert.Equal("", output + error);
        Assert.Contains("the window ran", app.LogText);
    }

    [Fact]
    public void A_scene_asked_for_by_name_is_the_first_one()
    {
        using var app = new AppRunner();
        Assert.Equal(0, app.Run("--scene", "Garage", "--data-dir", app.DataDir).Code);
        // Garage is not the default start scene, so the option must have taken effect.
        Assert.Equal("Garage", app.Hosted!.Value.Scene);
    }

    [Fact]
    public void Help_describes_every_option_and_exits_with_0()
    {
        using var app = new AppRunner();
        var (code, output, _) = app.Run("--help");
        Assert.Equal(0, code);
        // A fixed list: a new option is checked only once its name is added here.
        foreach (var option in new[] { "--scene", "--data-dir", "--size", "--editor", "--list-scenes" })
            Assert.Contains(option, output);
    }

    /// <summary>
    /// In the last row an empty cache variable counts as unset, so both folders fall back to those
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/x/data", "/x/cache", "/x/data/Roadworks", "/x/cache/Roadworks")]
    [InlineData(null, null, "/home/p/.local/share/Roadworks", "/home/p/.cache/Roadworks")]
    [InlineData("relative", "", "/home/p/.local/share/Roadworks", "/home/p/.cache/Roadworks")] // a relative path is ignored
    public void On_linux_the_data_folder_follows_the_xdg_convention(string? dataHome, string? cacheHome, string data,
        string cache)
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/p",
            ["XDG_DATA_HOME"] = dataHome,
            ["XDG_CACHE_HOME"] = cacheHome,
        };
        // The lookup answers null for names not in the dictionary, so the real environment does
        // not reach the result through it.
        Assert.Equal((data, cache), DataFolders.Resolve(null, variables.GetValueOrDefault));
    }
}
