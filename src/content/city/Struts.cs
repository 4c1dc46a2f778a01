using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.City;

/// <summary>Round members from one point to another, for lattices, braces and cables.</summary>
public static class Struts
{
    public static void Add(MeshBuilder builder, Color color, Vector3 from, Vector3 to, float radius)
    {
        var d = to - from;
        var rotation = Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(d));
        builder.Add(Shapes.Cylinder(radius, d.Length(), 6, caps: false), color, new Placement((from + to) / 2, rotation,
            Vector3.One));
    }
}
