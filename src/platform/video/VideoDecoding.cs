using Roadworks.Platform.Audio;

namespace Roadworks.Platform.Video;

/// <summary>Opens local video files; the host supplies one, and a host without one plays no video.</summary>
public interface IVideoDecoder
{
    /// <summary>The opened file, or null with the reason (a missing program, a file that is not a video).</summary>
    IVideoStream? Open(string path, out string? why);
}

/// <summary>
/// One opened video: its pictures are decoded ahead on another thread, in order, and taken on the main thread by frame
/// number; its sound is decoded whole into a clip, since promotion clips last seconds.
/// </summary>
public interface IVideoStream : IDisposable
{
    int Width { get; }

    int Height { get; }

    double FramesPerSecond { get; }

    /// <summary>The number of pictures in the file.</summary>
    long FrameCount { get; }

    /// <summary>The sound track, or null when the file has none.</summary>
    SoundClip? Audio { get; }

    /// <summary>True once every picture was decoded and taken.</summary>
    bool Ended { get; }

    /// <summary>Copies the picture with this number (or the latest before it) into the buffer; false while none is ready.</summary>
    bool TryTakeFrame(long index, byte[] rgba);

    /// <summary>Goes back to the first picture.</summary>
    void Restart();
}
