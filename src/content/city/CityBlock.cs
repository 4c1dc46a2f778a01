using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A way in from the street through a block's kerb: the side it is on (0 is -z, 1 is +x, 2 is +z, 3 is -x) and where
/// along that side its middle lies, as the x of a side along x or the z of a side along z.
/// </summary>
public readonly record struct Gate(int side, float at);

/// <summary>
/// One block of the street plan: the cells of the street grid it covers (more than one where a street does not run
/// through), what fills it, and the gateways that open it to the street.
/// </summary>
public sealed record CityBlock(BlockKind kind, int column, int row, int columns = 1, int rows = 1, params Gate[] gates)
{
    /// <summary>Its name in the scene, from its kind and its first cell.</summary>
    public string Name => $"{kind}{column}{row}";

    /// <summary>The block out to its kerb faces.</summary>
    public Rect Area => new(CityMap.StreetX(column) + Street.HalfWidth, CityMap.StreetZ(row) + Street.HalfWidth,
        CityMap.StreetX(column + columns) - Street.HalfWidth, CityMap.StreetZ(row + rows) - Street.HalfWidth);

    /// <summary>The block inside its pavements, where its buildings, lawns or yard lie.</summary>
    public Rect Interior => Area.Inset(Street.Verge);

    public Vector2 Centre => Area.Centre;

    public bool Covers(int cellColumn, int cellRow) =>
        cellColumn >= column && cellColumn < column + columns && cellRow >= row && cellRow < row + rows;

    /// <summary>The middle of a gateway on the kerb line, where a machine turns in from the street.</summary>
    public Vector2 GatePoint(Gate gate)
    {
        var a = Area;
        return gate.side switch
        {
            0 => new Vector2(gate.at, a.MinZ),
            1 => new Vector2(a.MaxX, gate.at),
            2 => new Vector2(gate.at, a.MaxZ),
            _ => new Vector2(a.MinX, gate.at),
        };
    }
}
