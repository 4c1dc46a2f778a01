namespace Roadworks.Platform.Rendering.Painting;

/// <summary>
/// Smooth value noise that repeats across a square texture, so that grain and patches run on over its edges. Built
/// from a seed, never from a clock, so the same texture comes out every run.
/// </summary>
public sealed class TileableNoise(int seed)
{
    /// <summary>Noise in [0, 1] at a pixel of a texture <paramref name="size"/> wide, with <paramref name="cells"/>
    /// lumps across.</summary>
    public float At(float x, float y, int size, int cells)
    {
        var fx = x / size * cells;
        var fy = y / size * cells;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float a = Lattice(x0, y0, cells), b = Lattice(x0 + 1, y0, cells);
        float c = Lattice(x0, y0 + 1, cells), d = Lattice(x0 + 1, y0 + 1, cells);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Layers of noise, each twice as fine and half as strong, in [0, 1].</summary>
    public float Layered(float x, float y, int size, int cells, int layers = 4)
    {
        float sum = 0, weight = 0, w = 1;
        for (var i = 0; i < layers; i++, cells *= 2, w *= 0.5f)
        {
            sum += At(x, y, size, cells) * w;
            weight += w;
        }
        return sum / weight;
    }

    /// <summary>A fresh value for every pixel, for grain.</summary>
    public float Grain(int x, int y) => Hash(x, y, 0x5bd1e995);

    float Lattice(int x, int y, int cells) => Hash(Wrap(x, cells), Wrap(y, cells), cells);

    static int Wrap(int v, int n) => ((v % n) + n) % n;

    float Hash(int x, int y, int salt)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041 + salt * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
