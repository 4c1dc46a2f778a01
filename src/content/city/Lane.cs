using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// One direction of one street between two junctions: its centre line, from where it leaves a junction to where it
/// reaches the next one. Traffic keeps right, so each street carries two lanes side by side.
/// </summary>
public sealed record Lane(string name, Junction from, Junction to, Vector3 start, Vector3 end)
{
    public Vector3 Direction => Vector3.Normalize(end - start);

    /// <summary>Degrees of yaw along the lane.</summary>
    public float Heading => MathF.Atan2(Direction.X, Direction.Z) * Maths.Rad2Deg;
}
