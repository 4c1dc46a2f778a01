/*
 * Maps a number to a colour by blending linearly between the two keys around it, channel by
 * channel and alpha included. Evaluate relies on ascending positions: the constructor that takes
 * keys sorts them, but code that edits the list directly must keep that order itself.
 */
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>Colours at positions from 0 to 1, blended between and held beyond the ends.</summary>
[Serializable]
public sealed class ColorGradient
{
    /// <summary>The keys in order of position.</summary>
    public List<(float time, Color color)> keys = [];

    public ColorGradient()
    {
    }

    public ColorGradient(params (float time, Color color)[] keys) => this.keys = [.. keys.OrderBy(k => k.time)];

    public Color Evaluate(float time)
    {
        // An empty gradient yields white, which leaves a colour unchanged when multiplied.
        if (keys.Count == 0) return Color.White;
        if (time <= keys[0].time) return keys[0].color;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, c1) = keys[i];
            if (time > t1) continue;
            var (t0, c0) = keys[i - 1];
            // Keys at 0.2 and 0.6 with time 0.3 give k = 0.25.
            var k = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return new Color(c0.r + (c1.r - c0.r) * k, c0.g + (c1.g - c0.g) * k, c0.b + (c1.b - c0.b) * k,
                c0.a + (c1.a - c0.a) * k);
        }
        return keys[^1].color;
    }
}
