using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Simple parked cars in muted colours: a rounded body, a glass cabin, wheels and lamps.</summary>
public static class ParkedCars
{
    static readonly MeshPart Tread = Shapes.Cylinder(0.34f, 0.24f, 6, caps: false);
    static readonly MeshPart Face = Shapes.Lathe(Path2D.Through([new(0.34f, 0), new(0, 0)]), 6);

    /// <summary>
    /// Leaves out a car that would stand there, drawing its looks all the same, so that the cars after it along the
    /// street keep theirs.
    /// </summary>
    public static void Skip(RandomSource random) => Looks(random);

    static (Color paint, bool van) Looks(RandomSource random)
    {
        var paint = CityColors.Cars[random.Range(0, CityColors.Cars.Length)];
        return (paint, random.Value < 0.25f);
    }

    public static void Car(PieceSet set, SceneObject solids, Vector3 foot, float yaw, RandomSource random)
    {
        var (paint, van) = Looks(random);
        var turn = Rotations.Euler(0, yaw, 0);
        Placement At(float x, float y, float z) => new(foot + Vector3.Transform(new Vector3(x, y, z), turn), turn, Vector3.One);
        var length = van ? 4.6f : 4.1f;
        set[Materials.Painted].Add(Shapes.BevelledBox(new Vector3(1.75f, 0.7f, length), 0.18f, 2), paint, At(0, 0.65f, 0));
        var cabin = van ? new Vector3(1.66f, 0.95f, 3.2f) : new Vector3(1.55f, 0.6f, 2.1f);
        var cabinAt = van ? At(0, 1.42f, -0.5f) : At(0, 1.25f, -0.2f);
        set[Materials.Painted].Add(Shapes.Box(cabin), paint, cabinAt);
        // The glass is a band a little proud of the cabin all round, under the painted roof.
        var band = new Vector3(cabin.X + 0.04f, MathF.Min(cabin.Y - 0.3f, 0.42f), cabin.Z + 0.04f);
        set[Materials.Glass].Add(Shapes.Box(band), Color.White,
            cabinAt with { position = cabinAt.position - Vector3.UnitY * 0.06f });
        // Each tyre is a tread and its outer face: the inner face is under the body, where nobody sees it.
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -length * 0.32f, length * 0.32f })
            {
                var axle = turn * Rotations.Euler(0, 0, x > 0 ? -90 : 90);
                set[Materials.Rubber].Add(Tread, Palette.Rubber, At(x, 0.34f, z) with { rotation = axle });
                set[Materials.Rubber].Add(Face, Palette.Rubber, At(x * 1.15f, 0.34f, z) with { rotation = axle });
            }
        // The lamps, a bar across each end.
        set[Materials.Lamp].Add(Shapes.Box(1.5f, 0.12f, 0.04f), Palette.HeadLamp, At(0, 0.75f, length / 2));
        set[Materials.Lamp].Add(Shapes.Box(1.5f, 0.12f, 0.04f), Palette.TailLamp, At(0, 0.78f, -length / 2));
        Solids.Upright(solids, foot, new Vector3(1.8f, van ? 1.9f : 1.6f, length), yaw);
    }
}
