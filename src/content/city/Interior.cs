using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The raised ground inside a block's pavements, paved or grassed, rounded to meet the corners of the kerb, less any
/// yard cut out of it at road level.
/// </summary>
public static class Interior
{
    public static void Paved(PieceSet set, SceneObject solids, Rect inside, params Rect[] cutOut) =>
        Lay(set.Flat(Materials.Pavement), solids, inside, cutOut);

    public static void Lawn(PieceSet set, SceneObject solids, Rect inside, params Rect[] cutOut) =>
        Lay(set.Flat(Materials.Grass), solids, inside, cutOut);

    static void Lay(MeshBuilder builder, SceneObject solids, Rect inside, Rect[] cutOut)
    {
        var round = Street.CornerRadius - Street.Verge;
        Vector2[] outer = Walls.Corners(inside);
        foreach (var piece in inside.Without(cutOut))
        {
            // A piece's corner that is also a corner of the block is rounded like the kerb round it.
            var corners = Walls.Corners(piece);
            var radii = corners.Select(c => outer.Any(o => Vector2.Distance(o, c) < 0.01f) ? round : 0f).ToArray();
            var outline = Path2D.Through(corners, radii, 3, closed: true).Points;
            builder.Add(Faces.Ground(outline, Street.PavementHeight), Color.White);
            solids.AddComponent<BoxCollider>(c =>
            {
                c.center = new Vector3(piece.Centre.X, Street.PavementHeight / 2 - 0.15f, piece.Centre.Y);
                c.size = new Vector3(piece.Width, Street.PavementHeight + 0.3f, piece.Depth);
            });
        }
    }
}
