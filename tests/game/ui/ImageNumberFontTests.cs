/*
 * Checks how a font made of sprites finds the glyph for a character or for a whole string. Each
 * test sets the sprite array while adding the component and runs a frame before the first lookup.
 * Later changes to the array need an explicit rebuild.
 */
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class ImageNumberFontTests
{
    static Sprite Glyph(string name) => new(new Texture(1, 1)) { Name = name };

    [Fact]
    public void Each_character_gets_its_glyph_and_one_without_a_glyph_gets_none()
    {
        using var game = ScreenGame.On("Help");
        var font = new SceneObject("Digits").AddComponent<ImageNumberFont>(f =>
            f.sourceSpriteArray = [.. "0123456789:".Select(c => Glyph(c.ToString()))]);
        game.Host.Frame();

        var sprites = font.GetSourceSprite("1:2x");
        Assert.Equal(["1", ":", "2", null], sprites.Select(s => s?.Name));
        Assert.Empty(font.GetSourceSprite(""));
    }

    [Fact]
    public void The_first_of_two_glyphs_for_a_character_wins_and_a_change_counts_only_after_a_rebuild()
    {
        using var game = ScreenGame.On("Help");
        var (plain, bold) = (Glyph("5plain"), Glyph("5bold"));
        var font = new SceneObject("Digits").AddComponent<ImageNumberFont>(f => f.sourceSpriteArray = [plain, bold]);
        game.Host.Frame();
        Assert.Same(plain, font.GetSourceSprite('5'));

        // The reversal puts the bold glyph first in the font's own array, yet the lookup keeps
        // answering with the plain one until UpdateSourceSpriteArray runs.
        font.sourceSpriteArray.Reverse();
        Assert.Same(plain, font.GetSourceSprite('5'));
        font.UpdateSourceSpriteArray();
        Assert.Same(bold, font.GetSourceSprite('5'));
    }
}
