using Roadworks.Platform.Audio;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Video;

/// <summary>
/// Plays a local video file into a texture, with its sound through an audio source on the same object: play, pause,
/// stop, loop and speed, on the game's unscaled clock so that a video plays on while the game stands frozen.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The file to play; a change takes effect at the next <see cref="Play"/>.</summary>
    public string path = "";

    public bool isLooping = true;

    public float playbackSpeed = 1f;

    public bool playOnAwake;

    public bool mute;

    IVideoStream? stream;
    string openedPath = "";
    byte[] pixels = [];
    double time;
    long shown = -1;
    AudioSource? sound;
    static bool saidWhy;

    /// <summary>The picture being shown; null until the first picture of a file arrived.</summary>
    public Texture? texture { get; private set; }

    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>True once a file is open and its first picture is ready.</summary>
    public bool isPrepared => stream is not null && shown >= 0;

    public long frameCount => stream?.FrameCount ?? 0;

    /// <summary>The number of the picture shown, or -1.</summary>
    public long frame => shown;

    /// <summary>Whether this host can play video at all.</summary>
    public static bool CanPlay => Engine.Current.VideoDecoder is not null;

    protected internal override void OnStart()
    {
        if (playOnAwake && path.Length > 0) Play();
    }

    public void Play()
    {
        if (isPaused && stream is not null && openedPath == path)
        {
            isPaused = false;
            sound?.UnPause();
            return;
        }
        if (stream is null || openedPath != path)
        {
            Close();
            if (!Open()) return;
        }
        isPlaying = true;
        isPaused = false;
        if (sound is not null && !sound.IsPlaying) sound.Play();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPaused = true;
        sound?.Pause();
    }

    public void Stop()
    {
        Close();
        isPlaying = false;
        isPaused = false;
    }

    bool Open()
    {
        var decoder = Engine.Current.VideoDecoder;
        string? why;
        if (decoder is null) why = "this build has no video decoder";
        else if ((stream = decoder.Open(path, out why)) is not null)
        {
            openedPath = path;
            pixels = new byte[stream.Width * stream.Height * 4];
            texture = new Texture(stream.Width, stream.Height) { Mipmaps = false, Name = "Video" };
            time = 0;
            shown = -1;
            if (stream.Audio is { } clip)
            {
                sound ??= SceneObject.AddComponent<AudioSource>(s => s.playOnAwake = false);
                sound.clip = clip;
                sound.loop = isLooping;
                sound.pitch = playbackSpeed;
                sound.mute = mute;
                sound.volume = 0.8f;
            }
            return true;
        }
        if (!saidWhy) Log.Warning($"video: cannot play videos, so cards show their still pictures: {why}");
        saidWhy = true;
        return false;
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
        openedPath = "";
        shown = -1;
        sound?.Stop();
    }

    protected internal override void OnFrame()
    {
        if (stream is null || !isPlaying || isPaused) return;
        if (sound is not null)
        {
            sound.pitch = playbackSpeed;
            sound.mute = mute;
            sound.loop = isLooping;
        }
        time += Clock.UnscaledDeltaTime * playbackSpeed;
        var wanted = (long)(time * stream.FramesPerSecond);
        if (stream.FrameCount > 0 && wanted >= stream.FrameCount)
        {
            if (!isLooping)
            {
                isPlaying = false;
                return;
            }
            // Back to the start with the sound, so that the two stay together over many loops.
            time = 0;
            wanted = 0;
            shown = -1;
            stream.Restart();
            if (sound is not null)
            {
                sound.Stop();
                sound.Play();
            }
        }
        if (wanted == shown || !stream.TryTakeFrame(wanted, pixels)) return;
        shown = wanted;
        texture!.Replace(stream.Width, stream.Height, pixels);
        pixels = new byte[pixels.Length];
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Close();
}
