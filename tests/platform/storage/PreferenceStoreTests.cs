/*
 * Checks that stored preferences survive reopening, damaged files and failed writes. Tests either
 * go through the static Preferences of a running host or drive a PreferenceStore directly, then
 * open a fresh store on the same path to see what really reached the disk. Each test gets a new
 * temporary folder, because xUnit creates the class anew for each test, and Dispose deletes it
 * afterwards.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;

namespace Roadworks.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    /// <summary>
    /// The name must match the file that the host writes in its data folder, since the first test
    /// reads the host's output through this path.
    /// </summary>
    string FilePath => Path.Combine(folder, "preferences.json");

    PreferenceStore Open(GameLog? log = null) => new(FilePath, log ?? new GameLog());

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_change_is_on_disk_at_the_end_of_the_frame_it_was_made_in()
    {
        using var host = new HeadlessHost(dataFolder: folder);
        Preferences.SetInt("Level1", 3);
        Preferences.SetFloat("SoundValue", 2f);
        Preferences.SetString("Rateme_nowLevel", "1,2");
        Assert.False(File.Exists(FilePath));
        host.Frame();

        var reread = Open();
        Assert.Equal(3, reread.GetInt("Level1"));
        Assert.Equal(2f, reread.GetFloat("SoundValue"));
        // The key holds a float, so reading it as an int gives the default 0 and not a converted
        // 2.
        Assert.Equal(0, reread.GetInt("SoundValue"));
        Assert.Equal("1,2", reread.GetString("Rateme_nowLevel"));
        Assert.Equal(-1, reread.GetInt("Level2", -1));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_last_good_copy_is_read()
    {
        var store = Open();
        store.SetInt("Level1", 2);
        store.Save();
        store.SetInt("Level1", 3);
        // The second save keeps the first one's content as the spare copy, which is why 2 and not
        // 3 comes back below.
        store.Save();
        File.WriteAllText(FilePath, "{ \"Level1\": 3, broken");

        var log = new GameLog();
        var lines = new MemoryLog();
        // The sink is attached before the store opens, so a report made while opening is caught.
        log.AddSink(lines);
        var reopened = Open(log);
        Assert.Equal(2, reopened.GetInt("Level1"));
        var aside = Directory.GetFiles(folder, "preferences.json.unreadable-*");
        Assert.Single(aside);
        // The damaged text is kept unchanged under the new name.
        Assert.Equal("{ \"Level1\": 3, broken", File.ReadAllText(aside[0]));
        Assert.True(lines.Contains("unreadable"));
    }

    [Fact]
    public void A_failed_write_leaves_the_stored_file_whole_and_the_change_pending()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.Save();
        var before = File.ReadAllText(FilePath);

        // A directory where the temporary file should go makes every write fail, as a full disk would.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("Level1", 2);
        // The failed write does not throw out of the flush.
        store.FlushIfChanged();
        Assert.Equal(before, File.ReadAllText(FilePath));

        Directory.Delete(FilePath + ".tmp");
        // Nothing was set again in between, so this writes only because the change was still
        // marked as pending.
        store.FlushIfChanged();
        Assert.Equal(2, Open().GetInt("Level1"));
    }

    [Fact]
    public void A_write_cut_short_before_its_rename_loses_nothing_stored_before()
    {
        var store = Open();
        store.SetInt("Level1", 3);
        store.Save();
        File.WriteAllText(FilePath + ".tmp", "{ \"Lev");
        // A leftover temporary file is not taken for the stored one.
        Assert.Equal(3, Open().GetInt("Level1"));
    }
}
