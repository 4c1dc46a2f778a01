using Roadworks.Platform.Audio;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Video;

/// <summary>Where a video's sound goes: nowhere, through the audio sources named for its tracks, or out directly.</summary>
public enum VideoAudioOutputMode
{
    None,
    SoundSource,
    Direct,
}

/// <summary>
/// Plays a local video file into a texture, with its sound through an audio source on the same object: play, pause,
/// stop, loop and speed, on the game's unscaled clock so that a video plays on while the game stands frozen. The path
/// is a local file, also given as a "file://" address.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The file to play; a change takes effect at the next <see cref="Play"/>.</summary>
    public string path = "";

    public bool isLooping = true;

    public float playbackSpeed = 1f;

    public bool playOnAwake;

    public VideoAudioOutputMode audioOutputMode = VideoAudioOutputMode.SoundSource;

    /// <summary>The audio source of each sound track, for <see cref="VideoAudioOutputMode.SoundSource"/>; one is made for the first when missing.</summary>
    public List<SoundSource?> audioTrackTargets = [];

    const string FileAddress = "file://";

    IVideoStream? stream;
    string openedPath = "";
    Task<(IVideoStream? stream, string? why)>? opening;
    string openingPath = "";
    byte[] pixels = [];
    double time;
    long shown = -1;
    SoundSource? sound;

    /// <summary>The picture being shown; null until the first picture of a file arrived.</summary>
    public Texture? texture { get; private set; }

    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>True once a file is open and its first picture is ready.</summary>
    public bool isPrepared => stream is not null && shown >= 0;

    /// <summary>True while a file is being opened off the main thread; playing starts in the first frame after it opened.</summary>
    public bool isOpening => opening is not null;

    /// <summary>Why the last file failed to open; null while none failed.</summary>
    public string? openError { get; private set; }

    public int controlledAudioTrackCount => audioTrackTargets.Count;

    public SoundSource? GetTargetAudioSource(int track) => track >= 0 && track < audioTrackTargets.Count ? audioTrackTargets[track] : null;

    public long frameCount => stream?.FrameCount ?? 0;

    /// <summary>The open file's picture size in pixels; 0 while none is open.</summary>
    public int width => stream?.Width ?? 0;

    public int height => stream?.Height ?? 0;

    /// <summary>Raised when the clip reaches its end, whether it then starts over or stops.</summary>
    public event Action<VideoPlayer>? loopPointReached;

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
        if (opening is not null && openingPath == path) return;
        if (stream is null || openedPath != path)
        {
            Close();
            BeginOpen();
            return;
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

    /// <summary>
    /// Opens the file on the thread pool: probing it and decoding its sound take a child program a good part of a second,
    /// which on the main thread would stall every frame meanwhile. The outcome is taken up in the next frame.
    /// </summary>
    void BeginOpen()
    {
        var decoder = Engine.Current.VideoDecoder;
        openError = null;
        if (decoder is null)
        {
            openError = Engine.Current.NoVideoDecoderReason;
            SayWhy(openError);
            return;
        }
        var file = path.StartsWith(FileAddress, StringComparison.OrdinalIgnoreCase) ? path[FileAddress.Length..] : path;
        openingPath = path;
        isPlaying = false;
        opening = Task.Run(() =>
        {
            try
            {
                var opened = decoder.Open(file, out var why);
                return (opened, why);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return ((IVideoStream?)null, (string?)e.Message);
            }
        });
    }

    /// <summary>Takes up a finished open: plays the file, or says once why videos cannot play.</summary>
    void TakeOpened()
    {
        if (opening is not { IsCompleted: true } done) return;
        opening = null;
        var (opened, why) = done.Result;
        if (opened is null)
        {
            openError = why ?? "the file cannot be opened";
            SayWhy(openError);
            return;
        }
        stream = opened;
        openedPath = openingPath;
        pixels = new byte[stream.Width * stream.Height * 4];
        texture = new Texture(stream.Width, stream.Height) { Mipmaps = false, Name = "Video" };
        time = 0;
        shown = -1;
        sound = stream.Audio is { } clip ? SoundFor(clip) : null;
        isPlaying = true;
        isPaused = false;
        sound?.Play();
    }

    /// <summary>The audio source that plays the sound track, or none when the sound is to go nowhere.</summary>
    SoundSource? SoundFor(SoundClip clip)
    {
        if (audioOutputMode == VideoAudioOutputMode.None) return null;
        var source = audioOutputMode == VideoAudioOutputMode.SoundSource ? GetTargetAudioSource(0) : sound;
        if (!source.Exists())
        {
            source = SceneObject.AddComponent<SoundSource>(s => s.playOnAwake = false);
            if (audioOutputMode == VideoAudioOutputMode.SoundSource)
            {
                if (audioTrackTargets.Count == 0) audioTrackTargets.Add(source);
                else audioTrackTargets[0] = source;
            }
        }
        source.clip = clip;
        source.loop = isLooping;
        source.pitch = playbackSpeed;
        source.volume = 0.8f;
        return source;
    }

    static void SayWhy(string why)
    {
        var engine = Engine.Current;
        if (!engine.saidWhyNoVideo) engine.Log.Warning($"video: cannot play videos, so cards show their still pictures: {why}");
        engine.saidWhyNoVideo = true;
    }

    /// <summary>Drops an open still under way; whatever it opens is closed as soon as it is there, so no child program lingers.</summary>
    void AbandonOpening()
    {
        if (opening is null) return;
        opening.ContinueWith(t => t.Result.stream?.Dispose(), TaskScheduler.Default);
        opening = null;
        openingPath = "";
    }

    void Close()
    {
        AbandonOpening();
        stream?.Dispose();
        stream = null;
        openedPath = "";
        shown = -1;
        sound?.Stop();
    }

    protected internal override void OnFrame()
    {
        TakeOpened();
        if (stream is null || !isPlaying || isPaused) return;
        if (sound is not null)
        {
            sound.pitch = playbackSpeed;
            sound.loop = isLooping;
        }
        time += Clock.UnscaledDeltaTime * playbackSpeed;
        var wanted = (long)(time * stream.FramesPerSecond);
        if (stream.FrameCount > 0 && wanted >= stream.FrameCount)
        {
            loopPointReached?.Invoke(this);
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
