namespace Roadworks.Platform.Tweens;

/// <summary>
/// A keyframed curve as an animator draws it: cubic pieces between keys, shaped by each key's tangents, and flat before
/// the first key and after the last. Used as the ease of a tween, it maps the tween's progress 0..1 over the curve's span.
/// </summary>
[Serializable]
public sealed class Curve
{
    /// <summary>The keys in time order; <see cref="Add"/> keeps them so.</summary>
    public List<CurveKey> keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys)
    {
        foreach (var key in keys) Add(key);
    }

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear() => new(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));

    /// <summary>From (0, 0) to (1, 1), flat at both ends.</summary>
    public static Curve Smooth() => new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    public int Count => keys.Count;

    /// <summary>The time of the last key, or 0 for an empty curve.</summary>
    public float Span => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Inserts a key after any keys at the same or an earlier time.</summary>
    public void Add(CurveKey key)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].time > key.time) index--;
        keys.Insert(index, key);
    }

    /// <summary>The curve's value at a time; 0 for an empty curve.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;

        var next = 1;
        while (keys[next].time < time) next++;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.time - a.time;
        if (span <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

        // Cubic Hermite: the tangents are slopes per second, so they scale with the span of the piece.
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.value + (t3 - 2f * t2 + t) * a.outTangent * span +
               (-2f * t3 + 3f * t2) * b.value + (t3 - t2) * b.inTangent * span;
    }
}
