using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// One building to put up: its footprint, which side faces the street (0 is -z, 1 is +x, 2 is +z, 3 is -x), its
/// storeys of 3 m, its wall colour, whether its ground floor is a shop, and whether it has a pitched roof. A part set
/// back on top of another stands on that part's roof, at <paramref name="floor"/>.
/// </summary>
public sealed record BuildingPlan(Rect footprint, int front, int storeys, int wall, bool shop, bool pitched, float floor = 0f)
{
    public const float StoreyHeight = 3f;

    public float Height => storeys * StoreyHeight;

    /// <summary>The height of its roof above the ground.</summary>
    public float Top => floor + Height;
}
