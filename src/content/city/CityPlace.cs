using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>A named flat place on the ground that a level can put things on: its centre, size and the heading it faces.</summary>
/// <param name="heading">Degrees of yaw: 0 faces +z, 90 faces +x.</param>
public sealed record CityPlace(string name, Vector3 centre, Vector2 size, float heading)
{
    /// <summary>The ground the place covers: its size lies across and along its heading, which keeps to quarter turns.</summary>
    public Rect Area
    {
        get
        {
            var sideways = (int)MathF.Round(heading / 90f) % 2 != 0;
            return Rect.Around(new Vector2(centre.X, centre.Z), sideways ? new Vector2(size.Y, size.X) : size);
        }
    }

    /// <summary>The rotation that faces the heading.</summary>
    public Quaternion Rotation => Rotations.Euler(0f, heading, 0f);
}
