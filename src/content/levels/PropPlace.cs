using Roadworks.Content.Props;
using Roadworks.Content.City;

namespace Roadworks.Content.Levels;

/// <summary>The loose things and scenery that a level can set out.</summary>
public enum PropKind
{
    Cone,
    Barrel,
    Crate,
    Tree,
}

/// <summary>
/// One prop of a level, as data: what it is and where, in metres across (x) and along (z) a place of the city's plan
/// from its centre, in the place's own heading.
/// </summary>
public sealed record PropPlace(PropKind Kind, string Place, float X, float Z, float Yaw = 0f)
{
    public SceneObject Build(Transform parent)
    {
        var place = CityMap.Place(Place);
        var at = place.centre + place.Rotation.Rotate(new Vector3(X, 0f, Z));
        var yaw = place.heading + Yaw;
        return Kind switch
        {
            PropKind.Cone => LooseProps.Cone(parent, at, yaw),
            PropKind.Barrel => LooseProps.Barrel(parent, at, yaw),
            PropKind.Crate => LooseProps.Crate(parent, at, yaw),
            PropKind.Tree => Scenery.Tree(parent, at, yaw),
            _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, null),
        };
    }
}
