/*
 * Checks two things at the start of the desktop program: the failure of a child process run
 * without a display, and the quality that RenderQuality.Resolve picks from the asked setting and
 * the renderer's name.
 */
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;

namespace Roadworks.Desktop.Tests;

public sealed class StartupTests
{
    [Fact]
    public void Starting_with_no_display_fails_with_one_line_and_exit_code_1()
    {
        // The two variables point to an X11 and a Wayland display, and either one alone could
        // still give the child a window.
        var (exitCode, error) = ChildHost.RunWithout("DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(1, exitCode);
        // Empty entries are dropped so that the newline ending the message does not count as a
        // second line.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("no display", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(GraphicsQuality.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", "low")]
    [InlineData(GraphicsQuality.Auto, "softpipe", "low")]
    [InlineData(GraphicsQuality.Auto, "Google SwiftShader", "low")]
    [InlineData(GraphicsQuality.Auto, "AMD Radeon RX 6600 (radeonsi, navi23)", "high")]
    [InlineData(GraphicsQuality.High, "llvmpipe (LLVM 15.0.6, 256 bits)", "high")]
    [InlineData(GraphicsQuality.Low, "NVIDIA GeForce RTX 3060", "low")]
    public void Auto_quality_is_low_on_a_software_renderer_and_a_choice_is_kept(GraphicsQuality asked, string renderer,
        string expected)
    {
        var quality = RenderQuality.Resolve(asked, renderer);

        Assert.Equal(expected, quality.Name);
        Assert.True(quality.ShadowMapSize > 0 && quality.ShadowTaps > 0, "every quality keeps shadows");
    }
}
