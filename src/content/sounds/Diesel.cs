using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// A diesel's voice: each firing is a short push of gas that rings the exhaust, the block and the injectors' clatter.
/// The caller decides when it fires, so a loop can fire on a fixed beat and a start-up on a rising one.
/// </summary>
sealed class Diesel
{
    const float Step = 1f / AudioMixer.SampleRate;

    // A low exhaust boom carries the engine; the throat and clatter keep it from sounding like a drum when pitched down.
    readonly Filter exhaust = new(FilterKind.LowPass, 105f, 2.4f);
    readonly Filter throat = new(FilterKind.BandPass, 330f, 1.4f);
    readonly Filter clatter = new(FilterKind.BandPass, 1700f, 2f);
    readonly Filter tone = new(FilterKind.LowPass, 2600f);
    readonly Filter dcBlock = new(FilterKind.HighPass, 28f);
    float since = 1f, strength, knock;

    /// <summary>Starts a firing: <paramref name="push"/> is its weight, <paramref name="rattle"/> its injector knock.</summary>
    public void Fire(float push, float rattle)
    {
        since = 0f;
        strength = push;
        knock = rattle;
    }

    /// <summary>The next sample, roughened by <paramref name="noise"/> in [-1, 1].</summary>
    public float Next(float noise)
    {
        var gas = strength * MathF.Exp(-since / 0.0025f) * (0.75f + 0.5f * noise);
        // The opening of the exhaust valve is sharper than the push behind it, and it is what gives the bark its edge.
        var crack = strength * MathF.Exp(-since / 0.0008f) * (0.6f + 0.8f * noise);
        var rattle = knock * MathF.Exp(-since / 0.0007f) * noise;
        since += Step;
        var body = exhaust.Process(gas) + 2.5f * throat.Process(crack) + 4f * clatter.Process(rattle);
        return dcBlock.Process(tone.Process(body));
    }
}
