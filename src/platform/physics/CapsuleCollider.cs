using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadworks.Platform.Physics;

/// <summary>A capsule collider: <see cref="height"/> from end to end, rounded ends, lying along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;

    /// <summary>The axis the capsule lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int direction = 1;

    internal override Vector3 LocalCenter => center;

    internal override Quaternion LocalRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var along = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var across = direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var r = MathF.Max(1e-3f, radius * across);
        return new CapsuleShape(r, MathF.Max(0f, height * along - 2f * r));
    }
}
