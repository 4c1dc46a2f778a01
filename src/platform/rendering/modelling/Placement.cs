using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>Where a part goes in the mesh being built: a position, a rotation and a scale, applied scale first.</summary>
public readonly record struct Placement(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public static Placement Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static Placement At(float x, float y, float z) => Identity with { position = new Vector3(x, y, z) };

    public static Placement At(Vector3 position) => Identity with { position = position };

    /// <summary>The same place turned by Euler angles in degrees (z, then x, then y).</summary>
    public Placement Turned(float x, float y, float z) => this with { rotation = Rotations.Euler(x, y, z) * rotation };

    public Placement Scaled(float x, float y, float z) => this with { scale = scale * new Vector3(x, y, z) };

    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
