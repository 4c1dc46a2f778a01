/*
 * Runs a sunny scene with a block at low and at high quality, captures one frame and judges sky,
 * lit ground and shadow by single pixels. The frame callback works out where the shadow and the
 * lit spot fall on the screen in the same frame in which it asks for the picture, and ends the run
 * when the picture file is there. The checks afterwards need only that picture and those two
 * points.
 */
using System.Numerics;
using Roadworks.Desktop.Tests.Support;
using SkiaSharp;

namespace Roadworks.Desktop.Tests;

public sealed class LookTests
{
    [Theory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void A_sunny_scene_shows_sky_above_and_a_soft_shadow_beside_the_block(GraphicsQuality quality)
    {
        using var run = new WindowRun();
        var look = new LookScene();
        var shot = Path.Combine(Path.GetTempPath(), $"roadworks-look-{Guid.NewGuid():N}.png");
        Vector3 shadowPoint = default, litPoint = default;
        run.Run(look.Build, frame =>
        {
            if (frame == 3)
            {
                var rays = look.Sun.Transform.Forward;
                // The shadow of a point near the block's front right edge, which the camera sees beside the block.
                var half = LookScene.BlockSize / 2;
                var edge = look.Block.Position + new Vector3(half.X - 0.1f, 0.2f, -half.Z + 0.3f);
                // Follows the sun's ray from the edge point down to y = 0: with edge.Y = 0.2 and
                // rays.Y = -0.5 the factor is 0.4. The sun must point downward, or the factor is
                // negative or infinite.
                var ground = edge + rays * (edge.Y / -rays.Y);
                shadowPoint = look.Camera.WorldToScreenPoint(ground);
                // Goes from the block towards the sun, away from the side on which the shadow
                // falls.
                litPoint = look.Camera.WorldToScreenPoint(look.Block.Position + new Vector3(-rays.X, 0f, -rays.Z) * 3f);
                DesktopHost.CaptureNextFrame(shot);
            }
            return frame > 3 && File.Exists(shot);
        }, quality);
        var keep = Environment.GetEnvironmentVariable("ROADWORKS_KEEP_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(shot, Path.Combine(keep, $"look-{quality}.png".ToLowerInvariant()), overwrite: true);

        using var image = SKBitmap.Decode(shot);
        File.Delete(shot);
        var sky = Pixel(image, new Vector3(image.Width / 2f, image.Height - 4f, 0f));
        Assert.True(sky.Blue > 200 && sky.Blue > sky.Red + 20, $"sky at the top is {sky}");
        var lit = Brightness(Pixel(image, litPoint));
        var shaded = Brightness(Pixel(image, shadowPoint));
        // For lit ground of 200 the two checks ask for a shadow above 50 and below 160: plainly
        // darker, yet not black.
        Assert.True(shaded < lit * 0.8f, $"shadowed ground {shaded} at {shadowPoint} against lit ground {lit} at {litPoint}");
        Assert.True(shaded > 0.25f * lit && shaded > 30, $"shadowed ground {shaded} is too dark against {lit}");
    }

    // Screen points count from the bottom left; picture rows from the top.
    static SKColor Pixel(SKBitmap image, Vector3 screen) =>
        image.GetPixel((int)screen.X, image.Height - 1 - (int)screen.Y);

    /// <summary>
    /// The weights add up to 1, so the result keeps the 0 to 255 range of the channels.
    /// </summary>
    static float Brightness(SKColor c) => 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue;
}
