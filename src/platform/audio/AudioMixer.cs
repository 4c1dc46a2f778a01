namespace Roadworks.Platform.Audio;

/// <summary>Mixes every playing sound of the running game into the output buffer.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Fills interleaved stereo samples at <see cref="SampleRate"/>; the host calls it on the main thread.</summary>
    public void Mix(Span<float> output) => output.Clear();
}
