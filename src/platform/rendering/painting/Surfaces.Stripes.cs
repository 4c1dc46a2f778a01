namespace Roadworks.Platform.Rendering.Painting;

public static partial class Surfaces
{
    /// <summary>
    /// Diagonal bands of two colours at 45 degrees, <paramref name="bands"/> pairs across the texture, so that they
    /// meet themselves at every edge. The hazard motif in yellow and charcoal; red and white for whatever ends a run.
    /// </summary>
    public static Texture Stripes(Color first, Color second, int bands = 2, int size = 256, string name = "stripes")
    {
        var period = (float)size / bands;
        return Canvas.Paint(size, size, (x, y) =>
        {
            // Distance along the diagonal, with a pixel of blend so the edges do not stair-step.
            var d = (x + y + 1f) % period / period;
            var edge = MathF.Min(MathF.Abs(d - 0.5f), MathF.Min(d, 1 - d)) * period;
            var blend = Math.Clamp(edge / 1.2f, 0f, 1f);
            return Color.Lerp(Color.Lerp(first, second, 0.5f), d < 0.5f ? first : second, blend);
        }, null, name: name);
    }

    /// <summary>The game's warning motif: machine yellow and charcoal bands.</summary>
    public static Texture HazardStripe(Color yellow, Color charcoal) => Stripes(yellow, charcoal, name: "hazard stripe");

    /// <summary>Red and white bands worn only by what ends a run: barriers, the end of a road.</summary>
    public static Texture EndStripe(Color red, Color white) => Stripes(red, white, name: "end stripe");
}
