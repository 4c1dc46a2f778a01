namespace Roadworks.Content.Missions;

/// <summary>The twelve corners and twenty faces of a unit icosahedron, the starting point of a rock.</summary>
internal static class Icosahedron
{
    static readonly float G = (1f + MathF.Sqrt(5f)) / 2f;

    public static readonly Vector3[] Corners = [.. new Vector3[]
    {
        new(-1, G, 0), new(1, G, 0), new(-1, -G, 0), new(1, -G, 0),
        new(0, -1, G), new(0, 1, G), new(0, -1, -G), new(0, 1, -G),
        new(G, 0, -1), new(G, 0, 1), new(-G, 0, -1), new(-G, 0, 1),
    }.Select(Vector3.Normalize)];

    public static readonly (int, int, int)[] Faces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
        (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
        (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];
}
