using System.Collections.Concurrent;

namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>
/// Keeps each sound that code renders, by name, for the life of the process. Rendering is a pure function of its
/// description, so a clip made once serves every later game in the process (a test run starts hundreds), and a tune that
/// takes most of a second is rendered only once.
/// </summary>
public static class RenderedSounds
{
    static readonly ConcurrentDictionary<string, Lazy<SoundClip>> Clips = new(StringComparer.Ordinal);

    public static SoundClip Get(string name, Func<SoundClip> render) =>
        Clips.GetOrAdd(name, _ => new Lazy<SoundClip>(render)).Value;
}
