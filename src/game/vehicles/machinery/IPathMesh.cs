namespace Roadworks.Vehicles.Machinery;

/// <summary>A mesh laid along a path of points, such as a track's belt, which can be laid again after a point moves.</summary>
public interface IPathMesh
{
    void Rebuild();
}
