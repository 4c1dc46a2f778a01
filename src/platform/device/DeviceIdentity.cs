using System.Security.Cryptography;
using Roadworks.Platform.Storage;

namespace Roadworks.Platform.Device;

/// <summary>
/// A random identifier for this installation, made the first time it is asked for and kept in the data folder, so that
/// the same player counts once across starts. It says nothing about the machine or its owner.
/// </summary>
static class DeviceIdentity
{
    const string FileName = "device-id";

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit)) return kept;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file is replaced below; the identifier only groups one player's events.
        }
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Written whole or not at all; when not kept, this run still has one identifier and the next makes another.
        if (Files.CreateFolder(dataFolder) is null) Files.WriteAll(path, System.Text.Encoding.ASCII.GetBytes(made));
        return made;
    }
}
