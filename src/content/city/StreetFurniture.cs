/*
 * Builds pavement objects from simple shapes, each method placing one object whose origin is the
 * ground point it is given. Parts are laid out in the object's own axes, with +z as the way it
 * faces, turned by the yaw and added to the piece set under their material. Each method ends by
 * giving the shared solids object one upright box, so collision is far coarser than the drawn
 * shape. The methods keep no state and do not depend on one another.
 */
using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>What stands on a pavement: street lamps, benches, bins, street signs and a bus shelter.</summary>
public static class StreetFurniture
{
    static readonly Color Post = Color.Hex("#3E4652");

    /// <summary>A lamp post whose arm reaches out over the road, <paramref name="yaw"/> facing the road.</summary>
    public static void Lamp(PieceSet set, SceneObject solids, Vector3 foot, float yaw)
    {
        var metal = set[Materials.Metal];
        var turn = Rotations.Euler(0, yaw, 0);
        // Gives a point by its distance towards the road and its height, so the arm and lamp head
        // follow the yaw while the post stays on the foot.
        Vector3 At(float forward, float up) => foot + Vector3.Transform(new Vector3(0, up, forward), turn);
        metal.Add(Shapes.Cylinder(0.2f, 0.5f, 6), Post, Placement.At(At(0, 0.25f)));
        // The tube runs from 0.2 to 6.4 m. Its lower end has no cap because the 0.5 m base hides
        // it.
        metal.Add(Shapes.Cylinder(0.08f, 6.2f, 6, caps: false), Post, Placement.At(At(0, 3.3f)));
        metal.Add(Shapes.Box(0.08f, 0.08f, 1.6f), Post, Placement.At(At(0.75f, 6.35f)).Turned(0, yaw, 0));
        set[Materials.Matt].Add(Shapes.Box(0.36f, 0.14f, 0.7f), Post, Placement.At(At(1.55f,
            6.32f)).Turned(0, yaw, 0));
        // The glowing panel spans 6.22 to 6.26 m and the housing's underside is at 6.25 m, so it
        // shows 3 cm below.
        set[Materials.Lamp].Add(Shapes.Box(0.28f, 0.04f, 0.56f), Palette.HeadLamp, Placement.At(At(1.55f, 6.24f)).Turned(0, yaw,
            0));
        // Only the post is solid; the arm and head over the road have no collider. The box is
        // square in plan, so it needs no yaw.
        Solids.Upright(solids, foot, new Vector3(0.3f, 6.5f, 0.3f));
    }

    /// <summary>A wooden bench on two iron frames, its seat facing <paramref name="yaw"/>.</summary>
    public static void Bench(PieceSet set, SceneObject solids, Vector3 foot, float yaw)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        var matt = set[Materials.Matt];
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            matt.Add(Shapes.Box(0.08f, 0.45f, 0.5f), Post, Placement.At(At(x, 0.22f, 0)).Turned(0, yaw, 0));
            matt.Add(Shapes.Box(0.08f, 0.5f, 0.08f), Post, Placement.At(At(x, 0.7f, -0.24f)).Turned(0, yaw, 0));
        }
        // Three slats 0.14 m wide at 0.17 m steps leave 3 cm gaps, and their undersides at 0.445 m
        // rest on top of the legs.
        for (var i = 0; i < 3; i++)
            matt.Add(Shapes.Box(1.8f, 0.05f, 0.14f), CityColors.Wood,
                Placement.At(At(0, 0.47f, -0.17f + i * 0.17f)).Turned(0, yaw, 0));
        foreach (var y in new[] { 0.68f, 0.86f })
            matt.Add(Shapes.Box(1.8f, 0.12f, 0.04f), CityColors.Wood,
                Placement.At(At(0, y, -0.27f)).Turned(0, yaw, 0));
        // The long, narrow box needs the yaw: at 90 degrees its 1.9 and 0.6 m sides swap. Upright
        // rounds to quarter turns, so at other angles the collider does not follow the drawn
        // bench.
        Solids.Upright(solids, foot, new Vector3(1.9f, 0.9f, 0.6f), yaw);
    }

    public static void Bin(PieceSet set, SceneObject solids, Vector3 foot)
    {
        set[Materials.Painted].Add(Shapes.Cylinder(0.28f, 0.85f, 8), Color.Hex("#3F6E58"),
            Placement.At(foot + new Vector3(0, 0.43f, 0)));
        // The lid is 3 cm wider in radius than the body and spans 0.84 to 0.92 m, overlapping the
        // body's top at 0.855 m so that no gap shows.
        set[Materials.Matt].Add(Shapes.Cylinder(0.31f, 0.08f, 8), Post, Placement.At(foot + new Vector3(0, 0.88f, 0)));
        Solids.Upright(solids, foot, new Vector3(0.6f, 0.9f, 0.6f));
    }

    /// <summary>A street sign on a post at a corner: a blue plate with a white border, facing <paramref name="yaw"/>.</summary>
    public static void Sign(PieceSet set, SceneObject solids, Vector3 foot, float yaw)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        set[Materials.Metal].Add(Shapes.Cylinder(0.05f, 2.9f, 6, caps: false), Palette.Steel, Placement.At(foot + new Vector3(0, 1.45f, 0)));
        // The plate's centre is 0.06 m in front of the post's axis, on the side the sign faces.
        var plate = foot + new Vector3(0, 2.6f, 0) + Vector3.Transform(new Vector3(0, 0, 0.06f), turn);
        set[Materials.Painted].Add(Shapes.Box(0.62f, 0.62f, 0.05f), Color.White,
            Placement.At(plate).Turned(0, yaw, 0));
        // Plate, blue panel and arrow share one centre but are 0.05, 0.06 and 0.07 m thick, so
        // each stands 5 mm in front of the last and their faces do not flicker. The smaller panel
        // leaves a 5 cm white border.
        set[Materials.Painted].Add(Shapes.Box(0.52f, 0.52f, 0.06f), CityColors.SignBlue,
            Placement.At(plate).Turned(0, yaw, 0));
        // A white arrow pointing ahead, laid on the plate.
        var arrow = Path2D.Through([new(-0.07f, -0.2f), new(0.07f, -0.2f), new(0.07f, 0.02f), new(0.16f, 0.02f), new(0, 0.2f),
            new(-0.16f, 0.02f), new(-0.07f, 0.02f)], closed: true);
        set[Materials.Painted].Add(Shapes.Extrude(arrow, 0.07f), Color.White, Placement.At(plate).Turned(0, yaw, 0));
        Solids.Upright(solids, foot, new Vector3(0.15f, 2.9f, 0.15f));
    }

    /// <summary>A bus shelter with a glass back, a roof, a bench and a stop sign, open towards <paramref name="yaw"/>.</summary>
    public static void BusStop(PieceSet set, SceneObject solids, Vector3 foot, float yaw)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        var metal = set[Materials.Metal];
        foreach (var x in new[] { -1.8f, 1.8f })
            foreach (var z in new[] { -0.6f, 0.6f })
                metal.Add(Shapes.Box(0.08f, 2.5f, 0.08f), Palette.Steel, Placement.At(At(x, 1.25f, z)).Turned(0, yaw, 0));
        set[Materials.Painted].Add(Shapes.BevelledBox(new Vector3(3.9f, 0.12f, 1.6f), 0.04f, 1), Color.Hex("#2F7F8A"),
            Placement.At(At(0, 2.55f, 0)).Turned(0, yaw, 0));
        // Glass closes the back and the -x end; the front and the +x end, where the stop's sign
        // stands, stay open.
        set[Materials.Glass].Add(Shapes.Box(3.5f, 1.9f, 0.04f), Color.White, Placement.At(At(0, 1.35f, -0.6f)).Turned(0, yaw, 0));
        set[Materials.Glass].Add(Shapes.Box(0.04f, 1.9f, 1.1f), Color.White, Placement.At(At(-1.8f, 1.35f, 0)).Turned(0, yaw, 0));
        set[Materials.Matt].Add(Shapes.BevelledBox(new Vector3(2.4f, 0.08f, 0.4f), 0.02f, 1), CityColors.Wood,
            Placement.At(At(0, 0.5f, -0.35f)).Turned(0, yaw, 0));
        // The stop's sign: a round plate on a post at the kerb end of the shelter.
        var sign = At(2.5f, 2.5f, 0.6f);
        metal.Add(Shapes.Cylinder(0.05f, 2.6f, 8), Palette.Steel, Placement.At(At(2.5f, 1.3f, 0.6f)));
        // The 90 degree pitch tips the upright cylinder so that its flat end faces along the yaw.
        // The white disc after it is 1 cm thicker, which brings it 5 mm in front of the coloured
        // one.
        set[Materials.Painted].Add(Shapes.Cylinder(0.32f, 0.06f, 18, 0.02f), Color.Hex("#2F7F8A"), Placement.At(sign).Turned(90,
            yaw, 0));
        set[Materials.Painted].Add(Shapes.Cylinder(0.2f, 0.07f, 18, 0.02f), Color.White, Placement.At(sign).Turned(90, yaw, 0));
        // One box fills the whole shelter, so its open inside is solid to vehicles too.
        Solids.Upright(solids, foot, new Vector3(3.8f, 2.6f, 1.4f), yaw);
    }
}
