namespace Roadworks.Platform.Audio;

/// <summary>Mixes every playing sound of the running game into the output buffer.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
}
