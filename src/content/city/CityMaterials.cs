using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;
using SkiaSharp;
using Canvas = Roadworks.Platform.Rendering.Painting.Canvas;

namespace Roadworks.Content.City;

/// <summary>
/// The district's materials beside the shared ones: a facade for each wall colour, soil, water, tiles and awning
/// stripes. Each is painted once and shared, so that the whole district draws with a few dozen materials.
/// </summary>
public static class CityMaterials
{
    static Material[]? facades;
    static Material? soil, water, awning, roof, kerb, cladding;

    /// <summary>One facade per wall colour in <see cref="CityColors.Walls"/>; brick is laid in courses.</summary>
    public static Material Facade(int wall)
    {
        facades ??= [.. CityColors.Walls.Select((c, i) => new Material
        {
            Name = "facade " + i,
            Texture = Surfaces.Facade(c, Palette.Glass, CityColors.WindowFrame,
                c == Palette.Brick ? FacadeStyle.Brick : FacadeStyle.Plaster, seed: 6 + i),
            TextureScale = new Vector2(1f / Surfaces.FacadeMetres),
            Smoothness = 0.12f,
        })];
        return facades[wall];
    }

    /// <summary>Packed soil with pebbles and tyre ruts, 4 m a repeat.</summary>
    public static Material Soil => soil ??= new Material
    {
        Name = "soil",
        Texture = SoilTexture(),
        TextureScale = new Vector2(1f / Surfaces.GroundMetres),
        Smoothness = 0.05f,
    };

    /// <summary>Still water that holds the sky.</summary>
    public static Material Water => water ??= new Material
    {
        Name = "water",
        Color = Palette.Water,
        Smoothness = 0.95f,
        Emission = 0.1f
    };

    /// <summary>Pale and white stripes a metre across, tinted by vertex colour, for every awning.</summary>
    public static Material Awning => awning ??= new Material
    {
        Name = "awning",
        Texture = Canvas.Paint(64, 8, (x, _) => x < 32 ? Color.White : Color.White.Shade(0.62f), null, name: "awning stripes"),
        Smoothness = 0.15f,
    };

    /// <summary>Roofing: tiles, slate and felt all by vertex colour, with faint courses painted across.</summary>
    public static Material Roof => roof ??= new Material
    {
        Name = "roof",
        Texture = Canvas.Paint(64, 64, (_, y) => y % 16 < 2 ? Color.White.Shade(0.78f) : Color.White, null, name: "roof courses"),
        TextureScale = new Vector2(2.5f),
        Smoothness = 0.1f,
    };

    /// <summary>Ribbed steel sheeting for sheds, tinted by vertex colour: a rib every half metre, u and v in metres.</summary>
    public static Material Cladding => cladding ??= new Material
    {
        Name = "cladding",
        Texture = Canvas.Paint(16, 4, (x, _) => x < 2 ? Color.White.Shade(0.72f) : x < 4 ? Color.White.Shade(1.08f) :
            Color.White.Shade(0.94f), null, name: "cladding ribs"),
        TextureScale = new Vector2(2f, 1f),
        Smoothness = 0.35f,
    };

    /// <summary>Kerb concrete laid in stones a metre long: u runs along the kerb in metres.</summary>
    public static Material Kerb => kerb ??= new Material
    {
        Name = "kerb stones",
        Texture = KerbTexture(),
        Smoothness = 0.1f,
    };

    static Texture KerbTexture(int seed = 4, int size = 128)
    {
        var noise = new TileableNoise(seed);
        var stone = Palette.Concrete;
        return Canvas.Paint(size, size, (x, y) =>
        {
            if (x < 2) return stone.Shade(0.62f);
            var worn = x < 5 || x > size - 4 ? 0.93f : 1f;
            return stone.Shade(worn * (0.93f + noise.Layered(x, y, size, 8, 3) * 0.1f + (noise.Grain(x, y) - 0.5f) * 0.07f));
        }, null, name: "kerb stones");
    }

    static Texture SoilTexture(int seed = 21, int size = 512)
    {
        var noise = new TileableNoise(seed);
        var random = new RandomSource(seed);
        var soilColor = Palette.Soil;
        return Canvas.Paint(size, size, (x, y) =>
        {
            var clods = noise.Layered(x, y, size, 6, 3);
            var grain = noise.Layered(x, y, size, 40, 2);
            return soilColor.Shade(0.86f + clods * 0.22f + (grain - 0.5f) * 0.14f + (noise.Grain(x, y) - 0.5f) * 0.1f);
        }, canvas =>
        {
            for (var i = 0; i < size * size / 260; i++)
            {
                float x = random.Range(0f, size), y = random.Range(0f, size), r = random.Range(0.8f, 2.2f);
                using var stone = Canvas.Brush(random.Value < 0.5f ? soilColor.Shade(1.35f) : soilColor.Shade(0.7f));
                canvas.DrawCircle(x, y, r, stone);
            }
            // Two faint tyre ruts across the repeat, so a big yard does not read as one flat colour.
            using var rut = new SKPaint
            {
                Color = soilColor.Shade(0.8f).WithAlpha(0.35f).ToSk(),
                StrokeWidth = size / 40f,
                IsAntialias = true
            };
            canvas.DrawLine(0, size * 0.3f, size, size * 0.3f, rut);
            canvas.DrawLine(0, size * 0.42f, size, size * 0.42f, rut);
        }, name: "soil");
    }
}
