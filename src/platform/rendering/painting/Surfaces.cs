using Roadworks.Platform.Services;
using SkiaSharp;

namespace Roadworks.Platform.Rendering.Painting;

/// <summary>
/// Repeating world textures painted in code. Each states how many metres one repeat covers, so that a material can
/// scale it onto the kit's metre coordinates. Colours come from the caller's palette.
/// </summary>
public static partial class Surfaces
{
    /// <summary>Metres covered by one repeat of the asphalt and grass textures.</summary>
    public const float GroundMetres = 4f;

    /// <summary>Asphalt: fine grain, pale and dark stones and broad darker patches where it was mended. 4 m a repeat.</summary>
    public static Texture Asphalt(Color baseColor, int seed = 1, int size = 512)
    {
        var noise = new TileableNoise(seed);
        var random = new RandomSource(seed);
        return Canvas.Paint(size, size, (x, y) =>
        {
            var patches = noise.Layered(x, y, size, 3, 3);
            var mottle = noise.Layered(x, y, size, 24, 3);
            var k = 0.9f + patches * 0.14f + (mottle - 0.5f) * 0.12f + (noise.Grain(x, y) - 0.5f) * 0.16f;
            return baseColor.Shade(k);
        }, canvas =>
        {
            for (var i = 0; i < size * size / 180; i++)
            {
                float x = random.Range(0f, size), y = random.Range(0f, size), r = random.Range(0.5f, 1.4f);
                using var stone = Canvas.Brush(random.Value < 0.6f ? baseColor.Shade(1.35f) : baseColor.Shade(0.7f));
                canvas.DrawCircle(x, y, r, stone);
            }
        }, name: "asphalt");
    }

    /// <summary>Grass: lighter and yellower lumps over a darker sward, with short blades. 4 m a repeat.</summary>
    public static Texture Grass(Color baseColor, int seed = 2, int size = 512)
    {
        var noise = new TileableNoise(seed);
        var random = new RandomSource(seed);
        var dry = new Color(baseColor.r * 1.12f, baseColor.g * 1.05f, baseColor.b * 0.75f);
        return Canvas.Paint(size, size, (x, y) =>
        {
            // Lumps much smaller than the repeat, and gentle, so that a field does not show a grid of tiles.
            var lumps = noise.Layered(x, y, size, 8, 3);
            var tufts = noise.Layered(x, y, size, 32, 2);
            var c = Color.Lerp(baseColor.Shade(0.93f), Color.Lerp(baseColor, dry, 0.5f), Smooth(0.3f, 0.7f, lumps));
            return c.Shade(0.92f + tufts * 0.14f + (noise.Grain(x, y) - 0.5f) * 0.08f);
        }, canvas =>
        {
            using var blade = new SKPaint
            {
                IsAntialias = true,
                StrokeWidth = 1.2f,
                Style = SKPaintStyle.Stroke,
                StrokeCap = SKStrokeCap.Round
            };
            for (var i = 0; i < size * size / 90; i++)
            {
                float x = random.Range(0f, size), y = random.Range(0f, size), lean = random.Range(-2f, 2f),
                    length = random.Range(3f, 7f);
                blade.Color = (random.Value < 0.5f ? baseColor.Shade(1.18f) : baseColor.Shade(0.78f)).WithAlpha(0.7f).ToSk();
                canvas.Wrapped(size, size, c => c.DrawLine(x, y, x + lean, y - length, blade));
            }
        }, name: "grass");
    }

    /// <summary>Metres covered by one repeat of the pavement texture: four by four slabs of half a metre.</summary>
    public const float PavementMetres = 2f;

    /// <summary>Pavement slabs, each a shade apart, with dark joints and a pale worn edge.</summary>
    public static Texture Pavement(Color baseColor, int seed = 3, int size = 512)
    {
        var noise = new TileableNoise(seed);
        const int slabs = 4;
        var slab = size / slabs;
        var joint = Math.Max(2, size / 170);
        return Canvas.Paint(size, size, (x, y) =>
        {
            int sx = x / slab, sy = y / slab, lx = x % slab, ly = y % slab;
            if (lx < joint || ly < joint) return baseColor.Shade(0.72f);
            var edge = lx < joint * 2 || ly < joint * 2 ? 1.06f : lx > slab - joint * 2 || ly > slab - joint * 2 ? 0.95f : 1f;
            var tint = 0.94f + noise.Grain(sx + 101, sy + 37) * 0.1f;
            return baseColor.Shade(tint * edge * (0.95f + noise.Layered(x, y, size, 16, 2) * 0.08f + (noise.Grain(x,
                y) - 0.5f) * 0.06f));
        }, null, name: "pavement");
    }

    /// <summary>Metres covered by one repeat of the kerb texture along the kerb.</summary>
    public const float KerbMetres = 1f;

    /// <summary>Kerb concrete: pale, with cloudy grain and pits. Stones are modelled apart, so it has no joints.</summary>
    public static Texture Kerb(Color baseColor, int seed = 4, int size = 256)
    {
        var noise = new TileableNoise(seed);
        return Canvas.Paint(size, size, (x, y) =>
        {
            return baseColor.Shade(0.93f + noise.Layered(x, y, size, 8, 3) * 0.1f + (noise.Grain(x, y) - 0.5f) * 0.07f);
        }, null, name: "kerb");
    }

    /// <summary>Road paint for lines and arrows: near white, a little worn by tyres.</summary>
    public static Texture LinePaint(Color paint, int seed = 5, int size = 128)
    {
        var noise = new TileableNoise(seed);
        return Canvas.Paint(size, size, (x, y) =>
        {
            var wear = noise.Layered(x, y, size, 8, 3);
            return paint.Shade(wear < 0.3f ? 0.78f : 0.95f + (noise.Grain(x, y) - 0.5f) * 0.08f);
        }, null, name: "line paint");
    }

    static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
