using System.Buffers.Binary;
using System.Globalization;
using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>
/// A child process that stores rounds as fast as it can, each round a few preferences and a cache entry, and says each
/// round's number once both are on disk, so that a test can kill it at any moment and check that nothing said is lost.
/// </summary>
static class PreferenceWriter
{
    public const string Verb = "write-preferences";

    /// <summary>How many cache entries the rounds take turns at, so that most writes replace an entry.</summary>
    public const int CacheEntries = 16;

    public static int Run(string folder)
    {
        var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), new GameLog());
        var cache = Path.Combine(folder, "cache");
        Directory.CreateDirectory(cache);
        for (var round = store.GetInt("count") + 1; ; round++)
        {
            store.SetInt("count", round);
            store.SetInt(StarKey(round), Stars(round));
            store.SetFloat(TimeKey(round), TimeLeft(round));
            store.SetString("note", new string('x', round % 500));
            store.Save();
            if (Files.WriteAll(Path.Combine(cache, EntryName(round)), Entry(round)) is { } why)
                throw new IOException(why);
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    public static string StarKey(int round) => "Level" + round.ToString(CultureInfo.InvariantCulture);

    public static string TimeKey(int round) => "Left" + round.ToString(CultureInfo.InvariantCulture);

    public static int Stars(int round) => round % 4;

    public static float TimeLeft(int round) => round / 8f;

    public static string EntryName(int round) => "entry-" + (round % CacheEntries).ToString(CultureInfo.InvariantCulture);

    /// <summary>An entry that tells its own round and length, then bytes that follow from them: any cut shows.</summary>
    public static byte[] Entry(int round)
    {
        var bytes = new byte[8 + 4096 * (1 + round % 40)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, round);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length);
        for (var i = 8; i < bytes.Length; i++) bytes[i] = (byte)((round + i) % 251);
        return bytes;
    }

    /// <summary>The round of a whole entry, or null when the bytes are not one that <see cref="Entry"/> made.</summary>
    public static int? RoundOf(byte[] bytes)
    {
        if (bytes.Length < 8) return null;
        var round = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == bytes.Length && Entry(round).AsSpan().SequenceEqual(bytes)
            ? round
            : null;
    }
}
