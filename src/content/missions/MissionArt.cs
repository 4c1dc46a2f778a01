using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Missions;

/// <summary>
/// The materials and small shapes of the missions. Goals glow in target green with a white edge and a dark rim, so
/// they read at a glance on asphalt, grass and sky alike.
/// </summary>
internal static class MissionArt
{
    static Material? glow, marker;

    /// <summary>Light of its own in target green, for the frames round the bays.</summary>
    public static Material Glow => glow ??= new Material
    {
        Name = "goal glow",
        Color = Palette.TargetGreen,
        Shading = Shading.Unlit,
        Emission = 1f,
    };

    /// <summary>Unlit over vertex colours, for arrows that must keep their colours in shadow and in haze.</summary>
    public static Material Marker => marker ??= new Material { Name = "goal marker", Shading = Shading.Unlit, Emission = 1f };

    /// <summary>An arrow outline in the xy plane pointing along +y, <paramref name="length"/> long from tail to tip.</summary>
    public static Path2D ArrowOutline(float length, float width, float grow = 0f)
    {
        var head = length * 0.45f;
        var shaft = width * 0.42f;
        float tail = -length / 2 - grow, tip = length / 2 + grow * 1.6f, neck = length / 2 - head;
        float half = width / 2 + grow * 1.4f, stem = shaft / 2 + grow;
        return Path2D.Through([new(-stem, tail), new(stem, tail), new(stem, neck), new(half, neck), new(0, tip),
            new(-half, neck), new(-stem, neck)], closed: true);
    }

    /// <summary>
    /// A flat arrow lying in the ground plane and pointing along +z: green on a white edge on a charcoal rim, each layer
    /// a little lower, so it keeps its outline against any ground.
    /// </summary>
    public static MeshBuilder FlatArrow(MeshBuilder into, float length, float width, float thickness, Placement at)
    {
        var lying = at.Turned(90f, 0f, 0f);
        var rim = length * 0.05f;
        into.Add(Shapes.Extrude(ArrowOutline(length, width, rim * 2f), thickness), Palette.Charcoal,
            lying with { position = at.position - Vectors.Up * thickness * 0.6f });
        into.Add(Shapes.Extrude(ArrowOutline(length, width, rim), thickness), Color.White,
            lying with { position = at.position - Vectors.Up * thickness * 0.3f });
        into.Add(Shapes.Extrude(ArrowOutline(length, width), thickness), Palette.TargetGreen, lying);
        return into;
    }
}
