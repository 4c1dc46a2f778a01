using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Screens;

/// <summary>The one sound the screens make themselves: a short soft click for buttons.</summary>
internal static class ScreenSounds
{
    static AudioClip? click;

    /// <summary>A 40 ms tick: a falling tone with a breath of noise, quick to fade so it never clicks on its own end.</summary>
    public static AudioClip Click => click ??= MakeClick();

    static AudioClip MakeClick()
    {
        var tone = new Oscillator(Waveform.Sine);
        var noise = new Noise(7);
        return Synth.Render("ButtonClick", 0.04f, t =>
        {
            var fade = MathF.Exp(-t * 140f);
            var attack = MathF.Min(1f, t / 0.0015f);
            return attack * fade * (0.45f * tone.Next(1900f - 9000f * t) + 0.12f * noise.Next());
        });
    }
}
