using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Roadworks.Platform.Audio;
using Roadworks.Platform.Video;

namespace Roadworks.Desktop.Video;

/// <summary>
/// Decodes MP4 files with the ffmpeg program: ffprobe reads the size and rate, one ffmpeg turns the sound into samples,
/// another streams the pictures as raw RGBA. Each gets its arguments as a list (no shell), reads local files only, and
/// is told the container, so that no file can make it reach the network or another format's parser.
/// </summary>
sealed class FfmpegVideoDecoder : IVideoDecoder
{
    /// <summary>Pictures wider than this are scaled down as they are decoded; a card never shows more.</summary>
    const int MaxWidth = 640;

    /// <summary>Sound beyond this is left out: promotion clips last seconds.</summary>
    const int MaxSoundSeconds = 120;

    /// <summary>How long one probe or sound decode may take before its program is ended.</summary>
    static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(30);

    /// <summary>A decoder when both programs are on this search path (the PATH variable's form), else null with the reason.</summary>
    public static FfmpegVideoDecoder? Find(string? searchPath, out string? why)
    {
        var folders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var program in new[] { "ffmpeg", "ffprobe" })
            if (!folders.Any(f => IsProgram(Path.Combine(f, program))))
            {
                why = $"the {program} program is not installed";
                return null;
            }
        why = null;
        return new FfmpegVideoDecoder();
    }

    static bool IsProgram(string file) =>
        File.Exists(file) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0);

    public IVideoStream? Open(string path, out string? why)
    {
        why = null;
        if (!Path.IsPathRooted(path) || !File.Exists(path))
        {
            why = $"no such local file: {path}";
            return null;
        }
        var probe = Run("ffprobe", ["-v", "error", "-protocol_whitelist", "file", "-f", "mp4", "-select_streams", "v:0",
            "-show_entries", "stream=width,height,avg_frame_rate,nb_frames,duration", "-of", "json", path], 1 << 16, out why);
        if (probe is null) return null;
        if (!ReadProbe(probe, out var width, out var height, out var rate, out var frames))
        {
            why = "the file has no readable video stream";
            return null;
        }
        if (width > MaxWidth)
        {
            height = Math.Max(2, height * MaxWidth / width / 2 * 2);
            width = MaxWidth;
        }
        var samples = Run("ffmpeg", ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-f", "mp4", "-i", path, "-vn", "-ac", "2",
            "-ar", AudioMixer.SampleRate.ToString(CultureInfo.InvariantCulture), "-t", MaxSoundSeconds.ToString(CultureInfo.InvariantCulture),
            "-f", "f32le", "-"], MaxSoundSeconds * AudioMixer.SampleRate * 8, out _);
        SoundClip? audio = null;
        if (samples is { Length: >= 8 })
        {
            var floats = new float[samples.Length / 8 * 2];
            Buffer.BlockCopy(samples, 0, floats, 0, floats.Length * 4);
            audio = new SoundClip(Path.GetFileName(path), floats, 2);
        }
        return new FfmpegVideoStream(path, width, height, rate, frames, audio);
    }

    static bool ReadProbe(byte[] json, out int width, out int height, out double rate, out long frames)
    {
        width = height = 0;
        rate = 0;
        frames = 0;
        try
        {
            using var document = JsonDocument.Parse(json);
            var streams = document.RootElement.GetProperty("streams");
            if (streams.GetArrayLength() == 0) return false;
            var s = streams[0];
            width = s.GetProperty("width").GetInt32();
            height = s.GetProperty("height").GetInt32();
            var parts = s.GetProperty("avg_frame_rate").GetString()!.Split('/');
            rate = double.Parse(parts[0], CultureInfo.InvariantCulture) / (parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            if (s.TryGetProperty("nb_frames", out var n) && long.TryParse(n.GetString(), CultureInfo.InvariantCulture, out var count)) frames = count;
            else if (s.TryGetProperty("duration", out var d) && double.TryParse(d.GetString(), CultureInfo.InvariantCulture, out var seconds))
                frames = (long)(seconds * rate);
            return width is > 0 and <= 8192 && height is > 0 and <= 8192 && rate is > 0 and < 1000;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// Runs a program to its end and returns what it wrote, at most <paramref name="maxBytes"/>, or null with the reason.
    /// A program that writes more is ended once the cap is reached, and one that takes longer than the limit is ended
    /// then, so that neither can hold the open up.
    /// </summary>
    internal static byte[]? Run(string program, string[] arguments, int maxBytes, out string? why, TimeSpan? limit = null)
    {
        using var process = Start(program, arguments, out why);
        if (process is null) return null;
        var errors = process.StandardError.ReadToEndAsync();
        var timedOut = false;
        using var deadline = new Timer(_ =>
        {
            timedOut = true;
            End(process);
        }, null, limit ?? RunLimit, Timeout.InfiniteTimeSpan);
        using var output = new MemoryStream();
        var buffer = new byte[1 << 16];
        var stream = process.StandardOutput.BaseStream;
        var full = false;
        int read;
        while (!full && (read = stream.Read(buffer)) > 0)
        {
            var room = (int)Math.Min(read, maxBytes - output.Length);
            output.Write(buffer, 0, room);
            full = output.Length >= maxBytes;
        }
        // At the cap the rest is not wanted: ending the program keeps it from blocking on a pipe nobody reads.
        if (full) End(process);
        process.WaitForExit();
        deadline.Dispose();
        if (full) return output.ToArray();
        if (Volatile.Read(ref timedOut))
        {
            why = $"{program} took longer than {(limit ?? RunLimit).TotalSeconds.ToString(CultureInfo.InvariantCulture)} s";
            return null;
        }
        if (process.ExitCode != 0)
        {
            var said = errors.Result.Trim();
            why = $"{program} failed: {(said.Length > 300 ? said[..300] + "..." : said)}";
            return null;
        }
        return output.ToArray();
    }

    /// <summary>Ends a program and its children; one that has ended meanwhile is left be.</summary>
    static void End(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // It ended by itself meanwhile.
        }
    }

    internal static Process? Start(string program, IEnumerable<string> arguments, out string? why)
    {
        why = null;
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            why = $"the {program} program is not installed";
            return null;
        }
    }
}

/// <summary>The pictures of one file, read ahead by a thread from an ffmpeg child process that ends with the stream.</summary>
sealed class FfmpegVideoStream : IVideoStream
{
    const int ReadAhead = 6;

    readonly string path;
    readonly Queue<(long index, byte[] rgba)> ready = new();
    readonly object gate = new();
    Process? process;
    Thread? reader;
    bool ended;
    bool disposed;

    public FfmpegVideoStream(string path, int width, int height, double rate, long frames, SoundClip? audio)
    {
        this.path = path;
        Width = width;
        Height = height;
        FramesPerSecond = rate;
        FrameCount = frames;
        Audio = audio;
        Begin();
    }

    public int Width { get; }

    public int Height { get; }

    public double FramesPerSecond { get; }

    public long FrameCount { get; }

    public SoundClip? Audio { get; }

    public bool Ended
    {
        get
        {
            lock (gate) return ended && ready.Count == 0;
        }
    }

    void Begin()
    {
        var size = Width.ToString(CultureInfo.InvariantCulture) + ":" + Height.ToString(CultureInfo.InvariantCulture);
        process = FfmpegVideoDecoder.Start("ffmpeg", ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-f", "mp4", "-i", path, "-an",
            "-vf", "scale=" + size, "-pix_fmt", "rgba", "-f", "rawvideo", "-"], out _);
        if (process is null)
        {
            ended = true;
            return;
        }
        process.StandardError.ReadToEndAsync();
        var mine = process;
        reader = new Thread(() => Read(mine)) { IsBackground = true, Name = "video reader" };
        reader.Start();
    }

    void Read(Process source)
    {
        var stream = source.StandardOutput.BaseStream;
        var frameBytes = Width * Height * 4;
        long index = 0;
        try
        {
            while (true)
            {
                var frame = new byte[frameBytes];
                var filled = 0;
                while (filled < frameBytes)
                {
                    var n = stream.Read(frame, filled, frameBytes - filled);
                    if (n <= 0) break;
                    filled += n;
                }
                if (filled < frameBytes) break;
                lock (gate)
                {
                    while (ready.Count >= ReadAhead && !disposed && process == source) Monitor.Wait(gate, 50);
                    if (disposed || process != source) return;
                    ready.Enqueue((index++, frame));
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The process was ended under the reader; the stream simply ends.
        }
        lock (gate)
            if (process == source) ended = true;
    }

    public bool TryTakeFrame(long index, byte[] rgba)
    {
        lock (gate)
        {
            (long index, byte[] rgba)? best = null;
            while (ready.Count > 0 && ready.Peek().index <= index) best = ready.Dequeue();
            Monitor.PulseAll(gate);
            if (best is null) return false;
            Buffer.BlockCopy(best.Value.rgba, 0, rgba, 0, Math.Min(rgba.Length, best.Value.rgba.Length));
            return true;
        }
    }

    public void Restart()
    {
        End();
        lock (gate)
        {
            ready.Clear();
            ended = false;
        }
        Begin();
    }

    void End()
    {
        Process? old;
        lock (gate)
        {
            old = process;
            process = null;
            Monitor.PulseAll(gate);
        }
        if (old is null) return;
        try
        {
            if (!old.HasExited) old.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended by itself meanwhile.
        }
        old.Dispose();
    }

    public void Dispose()
    {
        lock (gate) disposed = true;
        End();
    }
}
