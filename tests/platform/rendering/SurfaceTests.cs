/*
 * Checks the textures that Surfaces paints, byte by byte. A table maps each name to a factory, and
 * both theories paint the named texture afresh and read its pixels, four bytes each with alpha
 * last. One theory covers every entry; the other compares the wrap-around seam with the interior
 * for a hand-picked set.
 */
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Platform.Tests.Rendering;

public sealed class SurfaceTests
{
    static readonly Color Grey = Color.Hex("#4A4F5A");

    /// <summary>
    /// Names here are also the theory arguments, so a renamed key must be changed in the seam
    /// test's list too.
    /// </summary>
    static readonly Dictionary<string, Func<Texture>> Painted = new()
    {
        ["asphalt"] = () => Surfaces.Asphalt(Grey, size: 128),
        ["grass"] = () => Surfaces.Grass(Color.Hex("#7DB356"), size: 128),
        ["pavement"] = () => Surfaces.Pavement(Color.Hex("#C9C4B8"), size: 128),
        ["kerb"] = () => Surfaces.Kerb(Color.Hex("#D6D2C8"), size: 128),
        ["line paint"] = () => Surfaces.LinePaint(Color.White, size: 128),
        ["hazard stripe"] = () => Surfaces.HazardStripe(Color.Hex("#FFB81C"), Color.Hex("#232832")),
        ["facade"] = () => Surfaces.Facade(Color.Hex("#F1E6CC"), Color.Hex("#5C7E99"), Color.White, FacadeStyle.Brick),
    };

    public static TheoryData<string> Names => [.. Painted.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_painted_texture_is_opaque_varied_mipmapped_and_repeats(string name)
    {
        var texture = Painted[name]();

        Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
        Assert.True(texture.Mipmaps);
        Assert.Equal(TextureWrap.Repeat, texture.Wrap);
        Assert.All(Enumerable.Range(0, texture.Width * texture.Height), i => Assert.Equal(255, texture.Pixels[i * 4 + 3]));
        // More than two distinct red values rules out a flat fill and also a plain two-colour
        // pattern, so even the hazard stripe must have some shades between or around its two
        // colours.
        var reds = Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.Pixels[i * 4]).Distinct().Count();
        Assert.True(reds > 2, $"{name} has {reds} shades of red");
    }

    [Theory]
    [InlineData("asphalt"), InlineData("grass"), InlineData("kerb"), InlineData("hazard stripe")]
    public void A_seamless_texture_changes_no_more_across_its_edge_than_inside(string name)
    {
        var t = Painted[name]();

        // The step from the last column to the first, as the texture repeats, against the steps between inner columns.
        double Step(int a, int b) => Enumerable.Range(0, t.Height).Average(y =>
            Enumerable.Range(0, 3).Average(k
                => Math.Abs(t.Pixels[(y * t.Width + a) * 4 + k] - t.Pixels[(y * t.Width + b) * 4 + k])));
        // Averages the steps from columns 1 and 2 up to the last pair; the wrapping step is left
        // out, since it is what is being judged.
        var inner = Enumerable.Range(1, t.Width - 2).Average(x => Step(x, x + 1));
        // The seam may be twice as rough as the inside plus one level: an inner average of 3
        // allows just under 7. The added 1 keeps a very smooth texture from failing over a tiny
        // difference.
        Assert.True(Step(t.Width - 1, 0) < inner * 2 + 1, $"{name}: {Step(t.Width - 1, 0)} across the seam, {inner} inside");
    }
}
