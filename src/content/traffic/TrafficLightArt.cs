using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>A traffic light on the corner: a grey pole, a dark head with three lenses, and a glowing lamp for each.</summary>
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
        var pole = new MeshBuilder();
        pole.Add(Shapes.Cylinder(0.07f, 3.2f, 10), Color.Hex("#6B7078"), Placement.At(0, 1.6f, 0));
        pole.Add(Shapes.Cylinder(0.16f, 0.12f, 10), Color.Hex("#6B7078"), Placement.At(0, 0.06f, 0));
        var head = new MeshBuilder();
        head.Add(Shapes.BevelledBox(new Vector3(0.36f, 1.0f, 0.26f), 0.06f, 2), Color.Hex("#2B2E33"), Placement.At(0, 2.75f, 0.12f));
        for (var i = 0; i < 3; i++)
        {
            head.Add(Shapes.Cylinder(0.12f, 0.02f, 12), Color.Hex("#3A3F47"), Placement.At(0, LampY(i), 0.26f).Turned(90, 0, 0));
            head.Add(Shapes.BevelledBox(new Vector3(0.3f, 0.05f, 0.14f), 0.02f, 1), Color.Hex("#2B2E33"),
                Placement.At(0, LampY(i) + 0.14f, 0.31f));
        }
        Pieces.Part("Pole", light.Transform, pole.ToMesh("traffic light pole"), Materials.Metal);
        Pieces.Part("Head", light.Transform, head.ToMesh("traffic light head"), Materials.Matt);
        var lamps = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            var lens = new MeshBuilder().Add(Shapes.Cylinder(0.11f, 0.03f, 12), Lit[i], Placement.At(0, LampY(i), 0.275f).Turned(90, 0, 0));
            lamps[i] = Pieces.Part(i switch { 0 => "Red", 1 => "Green", _ => "Amber" }, light.Transform, lens.ToMesh("lamp"), Glow,
                castShadows: false);
        }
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

    // Red on top, green at the bottom, amber between.
    static float LampY(int index) => index switch { 0 => 3.05f, 1 => 2.45f, _ => 2.75f };
}
