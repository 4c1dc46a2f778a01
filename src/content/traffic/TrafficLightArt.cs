using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>
/// A traffic light on the corner: a grey pole and a dark head with a glowing lamp for each light. It is kept to a few
/// dozen triangles, since every approach to every crossroads has one.
/// </summary>
public static class TrafficLightArt
{
    static Material? glow;

    /// <summary>Lit lamps draw unlit and bright, so they read in sun and shade alike.</summary>
    static Material Glow => glow ??= new Material { Name = "signal glow", Shading = Shading.Unlit };

    static readonly Color[] Lit = [Color.Hex("#FF3B30"), Color.Hex("#3DDC6A"), Color.Hex("#FFB020")];

    /// <summary>Builds the light facing <paramref name="facing"/> (towards the drivers it serves) with its lamps.</summary>
    public static TrafficLightControl Build(Transform parent, Vector3 foot, Vector3 facing, bool startsGreen)
    {
        var light = Pieces.Group("TrafficLight", parent);
        light.Transform.SetPositionAndRotation(foot, Rotations.LookRotation(facing, Vector3.UnitY));
        // The pole and the head never move or change, so they merge with the street's static pieces; only the lamps,
        // switched on and off, are drawn apart.
        StaticBatching.Combine(Pieces.Part("Pole", light.Transform, Meshes.Pole, Materials.Metal));
        StaticBatching.Combine(Pieces.Part("Head", light.Transform, Meshes.Head, Materials.Matt));
        var lamps = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
            lamps[i] = Pieces.Part(i switch { 0 => "Red", 1 => "Green", _ => "Amber" }, light.Transform, Meshes.Lamps[i], Glow,
                castShadows: false);
        return light.AddComponent<TrafficLightControl>(c =>
        {
            c.lights = lamps;
            // Red 14 s, green 8 s, amber 2 s once doubled; the cross street runs 12 s behind, so each side gets 2 s of
            // red all round before the other turns green.
            c.lightTimes = [7, 4, 1];
            c.currentLightIndex = startsGreen ? 1 : 0;
            c.initTimeOffset = startsGreen ? 0f : -1f;
        });
    }

    /// <summary>
    /// Every light is the same, and no mesh of one is ever changed: one set serves all of them and every load of the
    /// city, so that a load neither builds nor uploads them again, and the static merge of the last load still fits.
    /// </summary>
    static class Meshes
    {
        public static readonly Mesh Pole = new MeshBuilder()
            .Add(Shapes.Cylinder(0.07f, 3.2f, 6, caps: false), Color.Hex("#6B7078"), Placement.At(0, 1.6f, 0))
            .ToMesh("traffic light pole");

        public static readonly Mesh Head = BuildHead();

        public static readonly Mesh[] Lamps = [.. Enumerable.Range(0, 3).Select(i => new MeshBuilder()
            .Add(Shapes.Box(0.2f, 0.2f, 0.03f), Lit[i], Placement.At(0, LampY(i), 0.265f)).ToMesh("lamp"))];

        static Mesh BuildHead()
        {
            var head = new MeshBuilder();
            head.Add(Shapes.Box(0.36f, 1.0f, 0.26f), Color.Hex("#2B2E33"), Placement.At(0, 2.75f, 0.12f));
            // The dark glass of each lamp, which shows while it is off.
            for (var i = 0; i < 3; i++)
                head.Add(Shapes.Box(0.22f, 0.22f, 0.02f), Color.Hex("#454B55"), Placement.At(0, LampY(i), 0.255f));
            return head.ToMesh("traffic light head");
        }
    }

    // Red on top, green at the bottom, amber between.
    static float LampY(int index) => index switch { 0 => 3.05f, 1 => 2.45f, _ => 2.75f };
}
