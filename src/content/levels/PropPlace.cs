using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Content.City;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Levels;

/// <summary>The loose things, scenery and hazards that a level can set out.</summary>
public enum PropKind
{
    Cone,
    Barrel,
    Crate,
    Tree,

    /// <summary>Striped barriers, end to end over <see cref="PropPlace.Length"/> metres across the place's heading turned by the yaw; touching one ends the level.</summary>
    Barrier,

    /// <summary>An open pit, <see cref="PropPlace.Width"/> by <see cref="PropPlace.Length"/>; driving in ends the level.</summary>
    Pit,

    /// <summary>A pool of open water, sized like a pit; driving in ends the level.</summary>
    Water,

    /// <summary>Arrows painted on the ground, <see cref="PropPlace.Length"/> metres along the yaw from the point, to show the way.</summary>
    Arrows,
}

/// <summary>
/// One prop of a level, as data: what it is and where, in metres across (x) and along (z) a place of the city's plan
/// from its centre, in the place's own heading; the props that have a size take it across and along their own yaw.
/// </summary>
public sealed record PropPlace(PropKind Kind, string Place, float X, float Z, float Yaw = 0f, float Width = 0f,
    float Length = 0f)
{
    public SceneObject Build(Transform parent)
    {
        var place = CityMap.Place(Place);
        var at = place.centre + place.Rotation.Rotate(new Vector3(X, 0f, Z));
        var yaw = place.heading + Yaw;
        var along = Rotations.Euler(0f, yaw, 0f).Rotate(Vectors.Forward);
        var size = new Vector2(MathF.Max(Width, 1f), MathF.Max(Length, 1f));
        switch (Kind)
        {
            case PropKind.Cone: return LooseProps.Cone(parent, at, yaw);
            case PropKind.Barrel: return LooseProps.Barrel(parent, at, yaw);
            case PropKind.Crate: return LooseProps.Crate(parent, at, yaw);
            case PropKind.Tree: return Scenery.Tree(parent, at, yaw);
            case PropKind.Pit: return Hazards.Pit(parent, at, size, yaw);
            case PropKind.Water: return Hazards.Water(parent, at, size, yaw);
            case PropKind.Barrier:
                {
                    // A line of barriers runs across the yaw, centred on the point, like a barrier across a way.
                    var across = new Vector3(along.Z, 0f, -along.X) * (MathF.Max(Length, 2f) / 2);
                    var line = Pieces.Group("Barriers", parent);
                    Hazards.BarrierLine(line.Transform, at - across, at + across);
                    return line;
                }
            case PropKind.Arrows:
                {
                    var end = at + along * MathF.Max(Length, 3f);
                    var path = Scenery.PathArrows(parent, [at, end]);
                    path.SceneObject.AddComponent<PathArrow>();
                    return path.SceneObject;
                }
            default: throw new ArgumentOutOfRangeException(nameof(Kind), Kind, null);
        }
    }
}
