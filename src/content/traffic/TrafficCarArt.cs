using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Content.Traffic;

/// <summary>
/// The look of an NPC car in the city's low-poly manner: a bevelled body and cabin in one paint, a band of glass, a dark
/// grille and bumpers, lamps and indicators, mirrors, and four wheels that roll and steer. Each material part is its own
/// renderer, so that the car can fade as a whole and share its materials with every other car once it is opaque.
/// </summary>
public static class TrafficCarArt
{
    /// <summary>The parts of a built car that move or change: its looks for damage and signals, and its wheels.</summary>
    public sealed record Looks(ChangeColor body, ChangeColor leftIndicators, ChangeColor rightIndicators,
        SceneObject[] wheels, SceneObject[] steered);

    public static Looks Build(Transform parent, CarModel m, Color paint)
    {
        var body = new MeshBuilder();
        var glass = new MeshBuilder();
        var trim = new MeshBuilder();
        var lamps = new MeshBuilder();
        var floor = m.wheelRadius + 0.12f;
        var half = m.length / 2;
        body.Add(Shapes.BevelledBox(new Vector3(m.width, m.bodyHeight, m.length), 0.16f, 1), paint,
            Placement.At(0, floor + m.bodyHeight / 2, 0));
        var cabinAt = Placement.At(0, m.Deck + m.cabin.Y / 2 - 0.04f, m.cabinZ);
        body.Add(Shapes.BevelledBox(m.cabin, 0.14f, 1), paint, cabinAt);
        var band = new Vector3(m.cabin.X + 0.04f, MathF.Min(m.cabin.Y - 0.22f, 0.44f), m.cabin.Z + 0.04f);
        glass.Add(Shapes.BevelledBox(band, 0.1f, 1), Color.White, cabinAt with { position = cabinAt.position - Vector3.UnitY * 0.04f });
        if (m.openBed)
        {
            // A pickup's bed: a dark floor inside low painted walls behind the cabin.
            var bedLength = half - (m.cabinZ + m.cabin.Z / 2) - 0.15f;
            var bedZ = -half + 0.1f + bedLength / 2;
            trim.Add(Shapes.Box(m.width - 0.3f, 0.04f, bedLength), Palette.Rubber, Placement.At(0, m.Deck + 0.02f, bedZ));
            foreach (var x in new[] { -1f, 1f })
                body.Add(Shapes.BevelledBox(new Vector3(0.1f, 0.32f, bedLength), 0.04f, 1), paint,
                    Placement.At(x * (m.width / 2 - 0.08f), m.Deck + 0.16f, bedZ));
        }
        // Bumpers, grille and mirrors in dark trim.
        trim.Add(Shapes.BevelledBox(new Vector3(m.width + 0.04f, 0.2f, 0.18f), 0.06f, 1), Palette.Rubber,
            Placement.At(0, floor + 0.12f, half));
        trim.Add(Shapes.BevelledBox(new Vector3(m.width + 0.04f, 0.2f, 0.18f), 0.06f, 1), Palette.Rubber,
            Placement.At(0, floor + 0.12f, -half));
        trim.Add(Shapes.Box(m.width * 0.5f, 0.16f, 0.03f), Palette.Rubber, Placement.At(0, floor + m.bodyHeight * 0.55f, half + 0.005f));
        foreach (var x in new[] { -1f, 1f })
            trim.Add(Shapes.BevelledBox(new Vector3(0.16f, 0.12f, 0.08f), 0.03f, 1), Palette.Rubber,
                Placement.At(x * (m.cabin.X / 2 + 0.1f), m.Deck + 0.1f, m.cabinZ + m.cabin.Z / 2 - 0.15f));
        foreach (var x in new[] { -1f, 1f })
        {
            lamps.Add(Shapes.BevelledBox(new Vector3(0.34f, 0.14f, 0.05f), 0.03f, 1), Palette.HeadLamp,
                Placement.At(x * (m.width / 2 - 0.28f), floor + m.bodyHeight * 0.62f, half + 0.01f));
            lamps.Add(Shapes.BevelledBox(new Vector3(0.28f, 0.14f, 0.05f), 0.03f, 1), Palette.TailLamp,
                Placement.At(x * (m.width / 2 - 0.24f), floor + m.bodyHeight * 0.66f, -half - 0.01f));
        }
        // Indicators in the ends of both bumpers, lit; a dull cover over each side's pair hides them until it blinks.
        var covers = new[] { new MeshBuilder(), new MeshBuilder() };
        for (var side = 0; side < 2; side++)
            foreach (var end in new[] { 1f, -1f })
            {
                var at = Placement.At((side == 0 ? -1 : 1) * (m.width / 2 - 0.14f), floor + 0.13f, end * (half + 0.1f));
                lamps.Add(Shapes.Box(0.2f, 0.09f, 0.03f), Palette.Indicator, at);
                covers[side].Add(Shapes.Box(0.21f, 0.1f, 0.02f), IndicatorOff,
                    at with { position = at.position + Vector3.UnitZ * end * 0.02f });
            }
        var bodyMesh = body.ToMesh("Paint");
        var look = Pieces.Part("Paint", parent, bodyMesh, Materials.Painted).AddComponent<ChangeColor>(c =>
            c.carHitMesh = CarDamage.Stages(bodyMesh, m));
        Part("Glass", parent, glass, Materials.Glass);
        Part("Trim", parent, trim, Materials.Matt);
        Part("Lamps", parent, lamps, Materials.Lamp);
        var left = Indicator("IndicatorsLeft", parent, covers[0]);
        var right = Indicator("IndicatorsRight", parent, covers[1]);
        var wheels = new List<SceneObject>();
        foreach (var z in new[] { m.length * 0.31f, -m.length * 0.31f })
            foreach (var side in new[] { -1, 1 })
            {
                var name = (z > 0 ? "WheelFront" : "WheelBack") + (side < 0 ? "Left" : "Right");
                wheels.Add(Pieces.Part(name, parent, TrafficWheel.For(m.wheelRadius, side), Materials.Rubber,
                    new Vector3(side * (m.width / 2 - TrafficWheel.Width / 2 + 0.02f), m.wheelRadius, z)));
            }
        return new Looks(look, left, right, [.. wheels], [wheels[0], wheels[1]]);
    }

    /// <summary>An unlit indicator's lens: amber gone dull, so the lit lamp under it shows when it is hidden.</summary>
    static readonly Color IndicatorOff = Palette.Indicator.Shade(0.38f);

    static ChangeColor Indicator(string name, Transform parent, MeshBuilder covers) =>
        Pieces.Part(name, parent, covers.ToMesh(name), Materials.Matt, castShadows: false).AddComponent<ChangeColor>();

    static void Part(string name, Transform parent, MeshBuilder builder, Material material) =>
        Pieces.Part(name, parent, builder.ToMesh(name), material);
}
