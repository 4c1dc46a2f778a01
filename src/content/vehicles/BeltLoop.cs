using Roadworks.Platform.Geometry;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The line a track belt runs along, drawn in the side view (z across, y up): wrapped round wheels given in
/// counter-clockwise order, straight between them, as a belt pulled tight. Each sample carries the outward normal and
/// the distance along the loop, so the belt's texture can run along it.
/// </summary>
sealed class BeltLoop
{
    /// <summary>A wheel the belt wraps round: its hub in the side view and the radius the belt's inner face lies at.</summary>
    public readonly record struct Round(Vector2 centre, float radius);

    public readonly record struct Sample(Vector2 point, Vector2 normal, float distance);

    /// <summary>No more than this many degrees between samples on a round, so the belt bends smoothly.</summary>
    const float StepDegrees = 7.5f;

    readonly List<Sample> samples = [];

    public BeltLoop(IReadOnlyList<Round> rounds)
    {
        var count = rounds.Count;
        var normals = new Vector2[count];
        for (var i = 0; i < count; i++) normals[i] = TangentNormal(rounds[i], rounds[(i + 1) % count]);
        // Each round is wrapped from the normal of the tangent that comes in to that of the one going out.
        for (var i = 0; i < count; i++)
        {
            var round = rounds[i];
            var from = normals[(i - 1 + count) % count];
            var to = normals[i];
            var sweep = Maths.Repeat(MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X), MathF.Tau);
            // A wheel the belt only touches (a middle road wheel) turns it by nothing, not by a hair under a full turn.
            if (sweep > MathF.Tau - 1e-3f) sweep = 0f;
            var steps = Math.Max(1, (int)MathF.Ceiling(sweep * Maths.Rad2Deg / StepDegrees));
            var start = MathF.Atan2(from.Y, from.X);
            for (var s = 0; s <= steps; s++)
            {
                var a = start + sweep * s / steps;
                var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
                Add(round.centre + normal * round.radius, normal);
            }
        }
        var last = samples[^1];
        var first = samples[0];
        Length = last.distance + Vector2.Distance(last.point, first.point);
    }

    public IReadOnlyList<Sample> Samples => samples;

    /// <summary>The whole loop's length, back round to the first sample.</summary>
    public float Length { get; }

    void Add(Vector2 point, Vector2 normal)
    {
        var distance = samples.Count == 0 ? 0f : samples[^1].distance + Vector2.Distance(samples[^1].point, point);
        if (samples.Count > 0 && Vector2.Distance(samples[^1].point, point) < 1e-4f) return;
        samples.Add(new Sample(point, normal, distance));
    }

    /// <summary>
    /// The outward normal of the straight from one round to the next: the side of the line that runs counter-clockwise
    /// round the loop is its outside, and the line leaves and meets each round square to its radius.
    /// </summary>
    static Vector2 TangentNormal(Round a, Round b)
    {
        var line = b.centre - a.centre;
        var length = line.Length();
        var d = line / length;
        var right = new Vector2(d.Y, -d.X);
        var sin = Math.Clamp((a.radius - b.radius) / length, -1f, 1f);
        return right * MathF.Sqrt(1 - sin * sin) + d * sin;
    }
}
