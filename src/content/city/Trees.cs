/*
 * Adds a tree, or the patch of soil round its foot, to the caller's piece set. Tree draws its
 * sizes, angle and colours from the caller's random source, so adding, removing or reordering a
 * draw changes what later users of that source get; Pit draws nothing.
 */
using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Round toy trees: a trunk and a crown of a few overlapping balls, each tree a little different.</summary>
public static class Trees
{
    public static void Tree(PieceSet set, SceneObject solids, Vector3 foot, RandomSource random, float scale = 1f)
    {
        var height = random.Range(2.2f, 3.0f) * scale;
        set[Materials.Matt].Add(Shapes.Cylinder(0.16f * scale, height, 5, caps: false), CityColors.Bark,
            Placement.At(foot + new Vector3(0, height / 2, 0)));
        var leaves = CityColors.Leaves[random.Range(0, CityColors.Leaves.Length)];
        var crown = foot + new Vector3(0, height + 0.9f * scale, 0);
        set[Materials.Matt].Add(Shapes.Sphere(1.6f * scale, 8), leaves, Placement.At(crown).Scaled(1, 0.9f, 1));
        for (var i = 0; i < 1; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var offset = new Vector3(MathF.Cos(a), random.Range(-0.2f, 0.6f), MathF.Sin(a)) * scale;
            set[Materials.Matt].Add(Shapes.Sphere(random.Range(0.9f, 1.15f) * scale, 6), leaves.Shade(random.Range(0.92f, 1.12f)),
                Placement.At(crown + offset));
        }
        // The height already carries the scale, so only width and depth are multiplied here: at
        // scale 1.5 the box is 0.675 wide and 3.3 to 4.5 high. The crown gets no solid.
        Solids.Upright(solids, foot, new Vector3(0.45f, height, 0.45f) * new Vector3(scale, 1, scale));
    }

    /// <summary>A square tree pit of darker earth round a street tree's foot.</summary>
    public static void Pit(PieceSet set, Vector3 foot)
    {
        set.Flat(CityMaterials.Soil).Add(Shapes.Box(1.3f, 0.02f, 1.3f), Color.White.Shade(0.8f),
            Placement.At(foot + new Vector3(0, 0.005f, 0)));
        // This box is 0.05 wider than the soil on each side, which leaves a narrow rim.
        set[Materials.Matt].Add(Shapes.Box(1.4f, 0.04f, 1.4f), Palette.Trim.Shade(1.4f), Placement.At(foot + new Vector3(0,
            -0.005f, 0)));
    }
}
