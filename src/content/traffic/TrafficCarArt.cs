using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Traffic;

/// <summary>
/// The look of an NPC car in the city's low-poly manner: a bevelled body and cabin in one paint, a band of glass, a dark
/// grille and bumpers, lamps, mirrors and wheels with hubs. Each material part is its own renderer, so that the car can
/// fade as a whole and share its materials with every other car once it is opaque.
/// </summary>
public static class TrafficCarArt
{
    public static void Build(Transform parent, CarModel m, Color paint)
    {
        var body = new MeshBuilder();
        var glass = new MeshBuilder();
        var trim = new MeshBuilder();
        var rubber = new MeshBuilder();
        var lamps = new MeshBuilder();
        var hub = new MeshBuilder();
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
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -m.length * 0.31f, m.length * 0.31f })
            {
                var at = Placement.At(x * (m.width / 2 - 0.1f), m.wheelRadius, z).Turned(0, 0, 90);
                rubber.Add(Shapes.Cylinder(m.wheelRadius, 0.24f, 10), Palette.Rubber, at);
                hub.Add(Shapes.Cylinder(m.wheelRadius * 0.55f, 0.26f, 6), Color.Hex("#C9CCD1"), at);
            }
        Part("Paint", parent, body, Materials.Painted);
        Part("Glass", parent, glass, Materials.Glass);
        Part("Trim", parent, trim, Materials.Matt);
        Part("Tyres", parent, rubber, Materials.Rubber);
        Part("Hubs", parent, hub, Materials.Metal);
        Part("Lamps", parent, lamps, Materials.Lamp);
    }

    static void Part(string name, Transform parent, MeshBuilder builder, Material material) =>
        Pieces.Part(name, parent, builder.ToMesh(name), material);
}
