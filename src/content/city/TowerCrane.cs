using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A tower crane over the building site: a braced lattice mast, the cab and slewing ring, a long jib with its hook
/// and a short counter-jib weighted with blocks. White and slate, so the machine yellow stays the player's own.
/// </summary>
public static class TowerCrane
{
    public const float MastHeight = 30f;
    const float Mast = 1.6f;
    const float JibLength = 26f;
    const float CounterJib = 9f;

    static readonly Color Paint = Color.Hex("#F2F0EA");

    /// <summary>Puts the crane up with its jib along <paramref name="jibYaw"/> (degrees, 0 along +z).</summary>
    public static void Build(PieceSet set, SceneObject solids, Vector3 foot, float jibYaw)
    {
        var metal = set[Materials.Painted];
        set[Materials.Matt].Add(Shapes.Box(3.2f, 0.6f, 3.2f), Palette.Concrete, Placement.At(foot + new Vector3(0, 0.3f, 0)));
        var h = Mast / 2;
        (float x, float z)[] corners = [(-h, -h), (h, -h), (h, h), (-h, h)];
        foreach (var (x, z) in corners)
            Struts.Add(metal, Paint, foot + new Vector3(x, 0.6f, z), foot + new Vector3(x, MastHeight, z), 0.1f);
        for (var y = 0.6f; y + 2f <= MastHeight; y += 2f)
            for (var i = 0; i < 4; i++)
            {
                var (ax, az) = corners[i];
                var (bx, bz) = corners[(i + 1) % 4];
                Struts.Add(metal, Paint, foot + new Vector3(ax, y, az), foot + new Vector3(bx, y + 2f, bz), 0.05f);
            }
        Solids.Upright(solids, foot, new Vector3(3.2f, MastHeight, 3.2f));

        var turn = Rotations.Euler(0, jibYaw, 0);
        Vector3 At(float along, float up, float across = 0f) =>
            foot + Vector3.Transform(new Vector3(across, MastHeight + up, along), turn);
        var top = Placement.At(foot + new Vector3(0, MastHeight + 0.4f, 0)).Turned(0, jibYaw, 0);
        metal.Add(Shapes.Cylinder(1.3f, 0.8f, 16, 0.05f), Palette.Slate, top);
        set[Materials.Painted].Add(Shapes.BevelledBox(new Vector3(1.6f, 1.8f, 1.8f), 0.12f, 1), Paint,
            new Placement(At(1.2f, 1.2f, 1.4f), turn, Vector3.One));
        set[Materials.Glass].Add(Shapes.Box(1.5f, 0.9f, 0.04f), Color.White, new Placement(At(2.13f, 1.5f, 1.4f), turn,
            Vector3.One));

        // The jib and the counter-jib: a triangle of chords with zigzag lacing.
        Lattice(metal, At, -CounterJib, JibLength);
        // The apex over the mast and the ties that hold both jibs up.
        Struts.Add(metal, Paint, At(0, 0.8f, -0.6f), At(0, 6.5f), 0.1f);
        Struts.Add(metal, Paint, At(0, 0.8f, 0.6f), At(0, 6.5f), 0.1f);
        Struts.Add(metal, Palette.Steel, At(0, 6.5f), At(JibLength * 0.7f, 2f), 0.035f);
        Struts.Add(metal, Palette.Steel, At(0, 6.5f), At(-CounterJib + 1f, 1.2f), 0.035f);
        for (var i = 0; i < 3; i++)
            set[Materials.Matt].Add(Shapes.Box(2f, 1.8f, 0.9f), Palette.Concrete, new Placement(At(-CounterJib + 1.2f + i,
                -0.3f), turn, Vector3.One));

        // The trolley part way out with the hook hanging from it.
        var trolley = JibLength * 0.6f;
        metal.Add(Shapes.Box(1.2f, 0.4f, 1.4f), Palette.Slate, new Placement(At(trolley, 0.4f), turn, Vector3.One));
        Struts.Add(metal, Palette.Trim, At(trolley, 0.2f), At(trolley, -14f), 0.03f);
        set[Materials.Painted].Add(Shapes.BevelledBox(new Vector3(0.6f, 0.9f, 0.4f), 0.1f, 1), Palette.Slate,
            new Placement(At(trolley, -14.4f), turn, Vector3.One));
        set[Materials.Metal].Add(Shapes.Cylinder(0.08f, 0.8f, 8), Palette.Steel, Placement.At(At(trolley, -15.2f)));
    }

    static void Lattice(MeshBuilder metal, Func<float, float, float, Vector3> at, float from, float to)
    {
        const float width = 0.7f, depth = 1.4f;
        Struts.Add(metal, Paint, at(from, 0.8f, -width), at(to, 0.8f, -width), 0.07f);
        Struts.Add(metal, Paint, at(from, 0.8f, width), at(to, 0.8f, width), 0.07f);
        Struts.Add(metal, Paint, at(from, 0.8f + depth, 0), at(to - 1f, 0.8f + depth, 0), 0.07f);
        var step = 1.8f;
        for (var s = from; s + step <= to; s += step)
        {
            Struts.Add(metal, Paint, at(s, 0.8f, -width), at(s + step / 2, 0.8f + depth, 0), 0.04f);
            Struts.Add(metal, Paint, at(s + step / 2, 0.8f + depth, 0), at(s + step, 0.8f, -width), 0.04f);
            Struts.Add(metal, Paint, at(s, 0.8f, width), at(s + step / 2, 0.8f + depth, 0), 0.04f);
            Struts.Add(metal, Paint, at(s + step / 2, 0.8f + depth, 0), at(s + step, 0.8f, width), 0.04f);
            Struts.Add(metal, Paint, at(s, 0.8f, -width), at(s, 0.8f, width), 0.04f);
        }
    }
}
