namespace Roadworks.Platform.Storage;

/// <summary>A file in a folder listing: its name and times.</summary>
public readonly record struct FileEntry(string FullPath, string Name, DateTime LastWriteTime, DateTime LastAccessTime);

/// <summary>
/// The file operations game code may use, all of them answering failure with a value rather than an exception.
/// Writes go through a temporary file and a rename, so a reader never sees half a file.
/// </summary>
public static class Files
{
    public static bool Exists(string path)
    {
        try
        {
            return File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>Makes the folder when missing; the error's message when that fails, else null.</summary>
    public static string? CreateFolder(string path) => Try(() => Directory.CreateDirectory(path));

    /// <summary>The files directly inside a folder, or null with the reason when it cannot be read.</summary>
    public static List<FileEntry>? List(string folder, out string? why)
    {
        why = null;
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles()
                .Select(f => new FileEntry(f.FullName, f.Name, f.LastWriteTimeUtc, f.LastAccessTimeUtc)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or System.Security.SecurityException)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>The ending of the temporary file that a write goes through; one left over marks a write that was cut off.</summary>
    public const string PartEnding = ".part";

    /// <summary>Writes the whole file through a temporary file beside it and a rename; the error's type and message, else null.</summary>
    public static string? WriteAll(string path, ReadOnlySpan<byte> bytes) =>
        TryWriteAll(path, bytes, out var type, out var message) ? null : $"{type}: {message}";

    /// <summary>Writes the whole file as <see cref="WriteAll"/> does; on failure, the error's type name and message.</summary>
    public static bool TryWriteAll(string path, ReadOnlySpan<byte> bytes, out string errorType, out string errorMessage)
    {
        var temporary = path + PartEnding;
        errorType = errorMessage = "";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // On disk before the rename, so that a power cut cannot leave the new name on an empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Try(() => File.Delete(temporary));
            errorType = e.GetType().Name;
            errorMessage = e.Message;
            return false;
        }
    }

    public static string? Delete(string path) => Try(() => File.Delete(path));

    /// <summary>Whether a name from outside is a plain file name: no folder part, no climbing out, nothing the system reserves.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 200 && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|']) < 0 && !name.Any(char.IsControl)
        && name.Trim().Length == name.Length && !name.EndsWith('.');

    static string? Try(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
