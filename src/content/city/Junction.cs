using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>Where streets meet: its centre, and which of its sides (+z up, +x right, -z down, -x left) has a street.</summary>
public sealed record Junction(string name, Vector3 centre, bool up, bool right, bool down, bool left)
{
    public int Arms => (up ? 1 : 0) + (right ? 1 : 0) + (down ? 1 : 0) + (left ? 1 : 0);
}
