using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Art;

/// <summary>
/// The shared materials. Most models are coloured by their vertices and drawn with <see cref="Painted"/> or
/// <see cref="Matt"/>; textured ground gets its own. Each is made on first use and shared after, so that change to one
/// must go through a renderer's own copy.
/// </summary>
public static class Materials
{
    static Material? painted, matt, rubber, glass, lamp, metal, asphalt, grass, pavement, kerb, linePaint, hazard, endStripe;

    /// <summary>Glossy car paint over vertex colours.</summary>
    public static Material Painted => painted ??= new Material { Name = "painted", Smoothness = 0.55f };

    /// <summary>Plastic, concrete and wood over vertex colours: no shine.</summary>
    public static Material Matt => matt ??= new Material { Name = "matt", Smoothness = 0.1f };

    public static Material Rubber => rubber ??= new Material { Name = "rubber", Smoothness = 0.05f };

    /// <summary>Tinted glass that keeps a hint of the sky in it.</summary>
    public static Material Glass => glass ??= new Material
    {
        Name = "glass",
        Color = Palette.Glass,
        Smoothness = 0.9f,
        Emission = 0.08f
    };

    /// <summary>Lamps glow by their vertex colour, so one material serves head, tail and indicator lamps.</summary>
    public static Material Lamp => lamp ??= new Material { Name = "lamp", Smoothness = 0.7f, Emission = 0.6f };

    public static Material Metal => metal ??= new Material { Name = "metal", Smoothness = 0.75f };

    public static Material Asphalt => asphalt ??=
        Ground("asphalt", Surfaces.Asphalt(Palette.Asphalt), Surfaces.GroundMetres, 0.15f);

    public static Material Grass => grass ??= Ground("grass", Surfaces.Grass(Palette.Grass), Surfaces.GroundMetres, 0.05f);

    public static Material Pavement => pavement ??=
        Ground("pavement", Surfaces.Pavement(Palette.Pavement), Surfaces.PavementMetres, 0.1f);

    public static Material Kerb => kerb ??= Ground("kerb", Surfaces.Kerb(Palette.Concrete), Surfaces.KerbMetres, 0.1f);

    /// <summary>Road markings; one repeat is a metre, so the wear does not stretch along a long line.</summary>
    public static Material LinePaint => linePaint ??= Ground("line paint", Surfaces.LinePaint(Palette.Paint), 1f, 0.25f);

    /// <summary>The warning motif for machines and signs, one repeat a metre.</summary>
    public static Material Hazard => hazard ??=
        Ground("hazard", Surfaces.HazardStripe(Palette.MachineYellow, Palette.Charcoal), 1f, 0.3f);

    /// <summary>Red and white, for whatever ends a run and nothing else; one repeat a metre.</summary>
    public static Material EndStripe => endStripe ??=
        Ground("end stripe", Surfaces.EndStripe(Palette.DangerRed, Color.White), 1f, 0.3f);

    static Material Ground(string name, Texture texture, float metres, float smoothness) => new()
    {
        Name = name,
        Texture = texture,
        TextureScale = new Vector2(1f / metres),
        Smoothness = smoothness,
    };
}
