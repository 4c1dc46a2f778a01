using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>What fills a block of the district.</summary>
public enum BlockKind
{
    /// <summary>Shops and flats in a ring round a hidden yard, taller towards the middle of the district.</summary>
    Town,

    /// <summary>Lawns, paths, a pond and the water tower that the player steers by.</summary>
    Park,

    /// <summary>A fenced soil yard with its gate on the street, where the holes are dug.</summary>
    BuildingSite,

    /// <summary>An open car park level with the road, with room for parking bays.</summary>
    CarLot,
}
