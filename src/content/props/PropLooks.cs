using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;
using SkiaSharp;

namespace Roadworks.Content.Props;

/// <summary>The surfaces of props and hazards that the shared materials lack: water that moves, painted arrows, smoke, shade.</summary>
public static class PropLooks
{
    /// <summary>Metres of water that one repeat of its ripples covers.</summary>
    public const float RippleMetres = 4f;

    static Texture? ripples, flow, arrow, flowingArrow;
    static Material? smoke, shade;

    /// <summary>
    /// Ripples on water: crossing bands of lighter and darker blue at whole numbers of waves across the texture, so that
    /// they meet themselves at every edge and can slide for ever.
    /// </summary>
    public static Texture Ripples => ripples ??= Platform.Rendering.Painting.Canvas.Paint(256, 256, (x, y) =>
    {
        var u = x / 256f * MathF.Tau;
        var v = y / 256f * MathF.Tau;
        var wave = MathF.Sin(2 * u + MathF.Sin(3 * v) * 0.8f) * 0.5f + MathF.Sin(3 * v + MathF.Cos(2 * u)) * 0.5f;
        var crest = MathF.Max(0f, wave - 0.55f) / 0.45f;
        return Color.Lerp(Palette.Water.Shade(0.92f + 0.08f * wave), Color.White, crest * 0.45f);
    }, null, name: "ripples");

    /// <summary>Metres of river that one repeat of its streaks covers along the flow, and across it.</summary>
    public const float FlowMetresAlong = 12f, FlowMetresAcross = 4f;

    /// <summary>
    /// Running water: long pale streaks drawn out along u, wavering across v, over a blue that deepens in bands, so
    /// that sliding it along u reads as a current. Tiles in both directions.
    /// </summary>
    public static Texture Flow => flow ??= Platform.Rendering.Painting.Canvas.Paint(256, 128, (x, y) =>
    {
        var u = x / 256f * MathF.Tau;
        var v = y / 128f * MathF.Tau;
        // Streak lines across the flow, each bending a little as it runs, and broken into lengths along it.
        var across = MathF.Sin(6 * v + MathF.Sin(2 * u) * 0.9f + MathF.Sin(u + 3 * v) * 0.4f);
        var lengths = 0.5f + 0.5f * MathF.Sin(3 * u + 2 * MathF.Sin(v));
        var streak = MathF.Max(0f, across - 0.8f) / 0.2f * lengths;
        var depth = 0.93f + 0.07f * MathF.Sin(2 * v + MathF.Sin(u));
        return Color.Lerp(Palette.Water.Shade(depth), Color.White, streak * 0.5f);
    }, null, name: "flow");

    /// <summary>A river's surface of its own, its streaks a repeat of <see cref="FlowMetresAlong"/> along u.</summary>
    public static Material RiverWater() => new()
    {
        Name = "river water",
        Texture = Flow,
        TextureScale = new Vector2(1f / FlowMetresAlong, 1f / FlowMetresAcross),
        Smoothness = 0.9f,
        Emission = 0.12f,
    };

    /// <summary>A new water surface of its own, since each sheet of water slides its ripples at its own pace.</summary>
    public static Material Water() => new()
    {
        Name = "water",
        Texture = Ripples,
        TextureScale = new Vector2(1f / RippleMetres),
        Smoothness = 0.9f,
        Emission = 0.12f,
    };

    /// <summary>
    /// One white chevron on clear paint, pointing along +v; a strip drawn with it repeats one arrow per texture height.
    /// The texture's bottom row is the far end of each repeat, so the point of the chevron is drawn at the bottom.
    /// </summary>
    public static Texture Arrow => arrow ??= Chevron("path arrow", flipped: false);

    /// <summary>
    /// The chevron the other way up, for arrows that flow: a scroll only ever grows the offset, which draws the pattern
    /// back along the strip, so the strip shows this one mirrored along its length and the offset carries it forward.
    /// </summary>
    public static Texture FlowingArrow => flowingArrow ??= Chevron("flowing path arrow", flipped: true);

    static Texture Chevron(string name, bool flipped) => Platform.Rendering.Painting.Canvas.Paint(128, 128, null, c =>
    {
        using var paint = Platform.Rendering.Painting.Canvas.Brush(Palette.Paint);
        using var path = new SKPathBuilder();
        float Y(float y) => flipped ? 128 - y : y;
        path.MoveTo(64, Y(114));
        path.LineTo(112, Y(66));
        path.LineTo(112, Y(32));
        path.LineTo(64, Y(80));
        path.LineTo(16, Y(32));
        path.LineTo(16, Y(66));
        path.Close();
        using var shape = path.Detach();
        c.DrawPath(shape, paint);
    }, name: name);

    /// <summary>Arrows that an <see cref="Roadworks.Vehicles.Missions.ArrowControl"/> scrolls forward along the strip.</summary>
    public static Material FlowingArrows(float width, float spacing) =>
        ArrowStrip("flowing path arrows", FlowingArrow, new Vector2(1f / width, -1f / spacing));

    /// <summary>Arrows of a width, one every <paramref name="spacing"/> metres along the strip.</summary>
    public static Material Arrows(float width, float spacing) => ArrowStrip("path arrows", Arrow, new Vector2(1f / width, 1f / spacing));

    static Material ArrowStrip(string name, Texture texture, Vector2 scale) => new()
    {
        Name = name,
        Texture = texture,
        TextureScale = scale,
        Transparent = true,
        Smoothness = 0.25f,
    };

    /// <summary>Soft grey exhaust, lit so it takes the sun, see-through as it thins.</summary>
    public static Material Smoke => smoke ??= new Material { Name = "smoke", Transparent = true, Smoothness = 0f };

    /// <summary>Shade cast on the ground by vertex colour and its alpha, unlit so the sun does not lighten it.</summary>
    public static Material Shade => shade ??= new Material { Name = "shade", Transparent = true, Shading = Shading.Unlit };
}
