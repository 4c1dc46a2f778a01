namespace Roadworks.Content.City;

/// <summary>What fills a block of the city.</summary>
public enum BlockKind
{
    /// <summary>Shops and flats of two to four storeys in a ring round a hidden yard.</summary>
    Town,

    /// <summary>The middle of the city: taller, denser buildings with a shop on nearly every ground floor.</summary>
    Downtown,

    /// <summary>Small houses with front gardens and hedges, lower than the town, their roofs pitched.</summary>
    Houses,

    /// <summary>Lawns, paths and a pond; the small one holds the water tower that the player steers by.</summary>
    Park,

    /// <summary>A fenced soil yard with its gate on the street, where the holes are dug.</summary>
    BuildingSite,

    /// <summary>An open car park level with the road, with room for parking bays.</summary>
    CarLot,

    /// <summary>The river between its quay walls, with a promenade along each bank; the streets cross it on bridges.</summary>
    River,

    /// <summary>The works yard at road level behind its fence, with sheds and the depot whose door opens.</summary>
    IndustrialYard,

    /// <summary>Big sheds and a chimney on a paved block beside the works yard.</summary>
    Warehouses,
}
