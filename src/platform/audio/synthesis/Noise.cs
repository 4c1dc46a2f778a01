namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>White noise from a seed, so that a sound made in code is the same on every run and every machine.</summary>
public sealed class Noise(uint seed = 1)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, evenly spread over [-1, 1].</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
