namespace Roadworks.Platform.Audio;

/// <summary>
/// One playing clip: where it is, and the gain and speed it last played at, so that each mix glides from those to the new
/// values instead of stepping (a step in gain or speed is heard as a click or a zipper).
/// </summary>
internal sealed class Voice(SoundClip clip, float volumeScale)
{
    public readonly SoundClip Clip = clip;

    /// <summary>A one-shot's own volume, on top of its source's.</summary>
    public readonly float VolumeScale = volumeScale;

    /// <summary>The play position in frames of the clip, with the fraction between two of them.</summary>
    public double Position;

    /// <summary>The gain and speed at the end of the last mix; NaN until the voice first plays.</summary>
    public float Gain = float.NaN;

    public double Step = double.NaN;

    /// <summary>Whether it read across its seam when last mixed; a voice that fades out keeps it.</summary>
    public bool Loop;
}
