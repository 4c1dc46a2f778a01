using Roadworks.Desktop.Rendering;
using static Roadworks.Desktop.Rendering.SurfaceVariants.Needs;

namespace Roadworks.Desktop.Tests;

public sealed class SurfaceVariantsTests
{
    // The shader sums the material's gloss, clamped, and its vertex's own, and draws a highlight above 0.01: a variant
    // without gloss is only right where that sum can never pass it.
    [Theory]
    [InlineData(false, false, 0f, 0f, None)]
    [InlineData(true, true, 0f, 0f, Lamps | Texture)]
    [InlineData(false, false, 0.5f, 0f, Gloss)]
    [InlineData(false, false, 0f, 0.3f, Gloss)] // a merged batch of matt and metal pieces under one matt material
    [InlineData(false, false, 0.006f, 0.006f, Gloss)]
    [InlineData(false, false, 0.01f, 0f, None)]
    [InlineData(false, false, -1f, 0.005f, None)]
    public void A_draw_gets_the_highlight_whenever_its_material_and_vertices_together_are_glossy(bool lamps, bool textured,
        float materialGloss, float meshGloss, SurfaceVariants.Needs expected) =>
        Assert.Equal(expected, SurfaceVariants.Of(lamps, textured, materialGloss, meshGloss));
}
