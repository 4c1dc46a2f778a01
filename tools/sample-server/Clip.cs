using System.Diagnostics;

namespace Roadworks.SampleServer;

/// <summary>A short clip with picture and sound, made once by the ffmpeg program when it is installed.</summary>
public static class Clip
{
    /// <summary>The clip's bytes, or null (with the reason) when ffmpeg is missing or fails.</summary>
    public static byte[]? Make(out string? why)
    {
        why = null;
        var path = Path.Combine(Path.GetTempPath(), $"sample-clip-{Guid.NewGuid():N}.mp4");
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[]
        {
            "-hide_banner", "-loglevel", "error", "-y",
            "-f", "lavfi", "-i", "gradients=size=640x360:rate=30:duration=4:speed=0.03:c0=0x4FA8D8:c1=0xFFB81C:c2=0x35D07F:c3=0x6DB7F2",
            "-f", "lavfi", "-i", "sine=frequency=330:sample_rate=44100:duration=4",
            "-c:v", "libx264", "-preset", "veryfast", "-pix_fmt", "yuv420p", "-c:a", "aac", "-b:a", "96k",
            "-movflags", "+faststart", "-shortest", path,
        })
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(60_000))
            {
                process.Kill(entireProcessTree: true);
                why = "ffmpeg took too long";
                return null;
            }
            if (process.ExitCode != 0)
            {
                why = "ffmpeg failed: " + errors.Result.Trim();
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            why = "the ffmpeg program is not installed";
            return null;
        }
        finally
        {
            if (File.Exists(path)) File.Delete(path);
        }
    }
}
