using Roadworks.Platform.Rendering.Modelling;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// A track belt: a band of links and shoes swept along a <see cref="BeltLoop"/>. Its texture's v runs along the loop,
/// one repeat a shoe, and its u round the band's cross-section, so scrolling the material's v offset runs the treads.
/// </summary>
static class TrackBelt
{
    /// <summary>An edge of the cross-section (x across the track, t out from the loop) and the way it faces.</summary>
    readonly record struct Edge(Vector2 from, Vector2 to, Vector2 normal);

    const float Chamfer = 0.015f;

    /// <summary>
    /// The cross-section, round from the links' inner face (where the wheels run) over the link side plates and out to
    /// the shoes, whose outer face grips the ground. The shoes' outer corners are chamfered to catch the light.
    /// </summary>
    static readonly Edge[] Section = BuildSection();

    static Edge[] BuildSection()
    {
        float l = LinkHalfWidth, s = ShoeHalfWidth, d = LinkDepth, t = BeltThickness, c = Chamfer;
        var diagonalOut = Vector2.Normalize(new Vector2(1, 1));
        var diagonalIn = Vector2.Normalize(new Vector2(-1, 1));
        return
        [
            new(new(-l, 0), new(l, 0), new(0, -1)),
            new(new(l, 0), new(l, d), new(1, 0)),
            new(new(l, d), new(s, d), new(0, -1)),
            new(new(s, d), new(s, t - c), new(1, 0)),
            new(new(s, t - c), new(s - c, t), diagonalOut),
            new(new(s - c, t), new(-s + c, t), new(0, 1)),
            new(new(-s + c, t), new(-s, t - c), diagonalIn),
            new(new(-s, t - c), new(-s, d), new(-1, 0)),
            new(new(-s, d), new(-l, d), new(0, -1)),
            new(new(-l, d), new(-l, 0), new(-1, 0)),
        ];
    }

    /// <summary>How far round the cross-section each edge starts, as a share of the whole, for the texture's u.</summary>
    public static float[] SectionStarts()
    {
        var lengths = Section.Select(e => Vector2.Distance(e.from, e.to)).ToArray();
        var total = lengths.Sum();
        var starts = new float[Section.Length + 1];
        for (var i = 0; i < lengths.Length; i++) starts[i + 1] = starts[i] + lengths[i] / total;
        return starts;
    }

    /// <summary>The number of shoes round a loop: a whole number, so the pattern meets itself at the seam.</summary>
    public static int ShoeCount(BeltLoop loop) => Math.Max(1, (int)MathF.Round(loop.Length / ShoePitch));

    /// <summary>The belt round a loop, its band centred on x = 0.</summary>
    public static Mesh Build(BeltLoop loop, string name)
    {
        var part = new MeshPart();
        var samples = loop.Samples.ToList();
        samples.Add(samples[0] with { distance = loop.Length });
        var shoesPerMetre = ShoeCount(loop) / loop.Length;
        var starts = SectionStarts();
        for (var e = 0; e < Section.Length; e++)
        {
            var edge = Section[e];
            var corners = new List<(Vector3 position, Vector3 normal)>();
            var first = part.VertexCount;
            foreach (var sample in samples)
            {
                var normal = Place(sample, edge.normal, isDirection: true);
                var v = sample.distance * shoesPerMetre;
                corners.Add((Place(sample, edge.from), normal));
                corners.Add((Place(sample, edge.to), normal));
                part.AddVertex(corners[^2].position, normal, new Vector2(starts[e], v));
                part.AddVertex(corners[^1].position, normal, new Vector2(starts[e + 1], v));
            }
            for (var i = 0; i + 1 < samples.Count; i++)
                AddFacing(part, corners, first, i * 2, i * 2 + 1, i * 2 + 3, i * 2 + 2);
        }
        var builder = new MeshBuilder().Add(part, Color.White);
        return builder.ToMesh(name);
    }

    /// <summary>A point (or direction) of the cross-section at a sample of the loop, in the track's space.</summary>
    static Vector3 Place(BeltLoop.Sample sample, Vector2 section, bool isDirection = false)
    {
        var origin = isDirection ? Vector2.Zero : sample.point;
        var side = origin + sample.normal * section.Y;
        return new Vector3(section.X, side.Y, side.X);
    }

    /// <summary>Adds a quad wound so that it faces the way its corners' normal points.</summary>
    static void AddFacing(MeshPart part, List<(Vector3 position, Vector3 normal)> corners, int first, int a, int b, int c,
        int d)
    {
        var face = Vector3.Cross(corners[b].position - corners[a].position, corners[c].position - corners[a].position);
        if (Vector3.Dot(face, corners[a].normal) >= 0) part.AddQuad(first + a, first + b, first + c, first + d);
        else part.AddQuad(first + a, first + d, first + c, first + b);
    }
}
