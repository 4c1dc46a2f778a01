using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The raised ground inside a block's pavements, paved or grassed, rounded to meet the corners of the kerb.</summary>
public static class Interior
{
    public static void Paved(PieceSet set, SceneObject solids, Rect inside) => Lay(set.Flat(Materials.Pavement), solids, inside);

    public static void Lawn(PieceSet set, SceneObject solids, Rect inside) => Lay(set.Flat(Materials.Grass), solids, inside);

    static void Lay(MeshBuilder builder, SceneObject solids, Rect inside)
    {
        var corner = Street.CornerRadius - Street.Verge;
        var outline = Path2D.Rectangle(inside.Width, inside.Depth, corner, 3).Points
            .Select(p => p + inside.Centre).ToList();
        builder.Add(Faces.Ground(outline, Street.PavementHeight), Color.White);
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(inside.Centre.X, Street.PavementHeight / 2 - 0.15f, inside.Centre.Y);
            c.size = new Vector3(inside.Width, Street.PavementHeight + 0.3f, inside.Depth);
        });
    }
}
