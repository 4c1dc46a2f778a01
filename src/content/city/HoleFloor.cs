using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The ground of a yard at road level, with a floor tile of its own at each hole place: the city's ground solid has a
/// gap there, so a level that switches a tile off opens the ground for its pit.
/// </summary>
public static class HoleFloor
{
    public static void Yard(PieceSet set, Transform parent, Rect yard, IReadOnlyList<CityPlace> holes, Material ground)
    {
        foreach (var piece in yard.Without([.. holes.Select(h => h.Area)]))
            set.Flat(ground).Add(Faces.Ground(piece, 0f), Color.White);
        foreach (var hole in holes) Tile(parent, hole, ground);
    }

    /// <summary>A place's own floor tile with its own ground, named after the place.</summary>
    static void Tile(Transform parent, CityPlace place, Material ground)
    {
        var tile = Pieces.Part(place.name, parent, new MeshBuilder().Add(Faces.Ground(place.Area, 0f),
            Color.White).ToMesh(place.name), ground, castShadows: false);
        tile.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(place.centre.X, -0.5f, place.centre.Z);
            c.size = new Vector3(place.Area.Width, 1f, place.Area.Depth);
        });
    }
}
