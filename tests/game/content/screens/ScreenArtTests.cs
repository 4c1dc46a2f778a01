/*
 * Checks that ScreenArt shares a texture between paintings with the same name and pixels, and
 * gives a new one when either differs.
 */
using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.Game.Tests.Content.Screens;

public sealed class ScreenArtTests
{
    static Sprite Square(string name, SKColor colour) => ScreenArt.PaintUnits(name, 8f, 8f, canvas =>
    {
        using var paint = new SKPaint { Color = colour };
        canvas.DrawRect(0, 0, 4, 4, paint);
    });

    [Fact]
    public void Art_painted_again_the_same_shares_its_texture_and_art_that_differs_does_not()
    {
        // A fresh name keeps art painted elsewhere in the process from matching.
        var name = "Square " + Guid.NewGuid();
        var red = Square(name, SKColors.Red);
        Assert.Same(red.Texture, Square(name, SKColors.Red).Texture);

        var blue = Square(name, SKColors.Blue);
        Assert.NotSame(red.Texture, blue.Texture);
        Assert.NotEqual(red.Texture.Pixels, blue.Texture.Pixels);
        // Blue is now shared under the same name that red already uses.
        Assert.Same(blue.Texture, Square(name, SKColors.Blue).Texture);
        Assert.NotSame(red.Texture, Square("Other " + name, SKColors.Red).Texture);
    }
}
