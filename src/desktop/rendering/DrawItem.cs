using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Desktop.Rendering;

/// <summary>One thing to draw this frame: a run of a GPU mesh with a material at a place, and what culls it.</summary>
public struct DrawItem
{
    public GpuMesh mesh;
    public int firstIndex;
    public int indexCount;
    public Material material;
    public Matrix4x4 model;
    public Matrix4x4 normalMatrix;
    public Vector3 boundsMin;
    public Vector3 boundsMax;
    public int layer;
    public bool castShadows;
    public bool receiveShadows;

    /// <summary>Drawn only into the sun's shadow map: the casting part of a static run whose whole a camera draws.</summary>
    public bool shadowOnly;

    /// <summary>A static cell's parts, of which a camera draws those it sees; null to draw the run whole.</summary>
    public CellPart[]? parts;

    /// <summary>The renderer drawn, or null for a merged static batch.</summary>
    public MeshRenderer? source;

    /// <summary>Distance from a point to the nearest point of the bounds; also the sort key of a camera's pass.</summary>
    public readonly float DistanceFrom(Vector3 point) =>
        Vector3.Distance(point, Vector3.Clamp(point, boundsMin, boundsMax));
}
