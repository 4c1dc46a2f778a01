using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Roadworks.Platform.Services;

namespace Roadworks.Platform.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and strings in one flat JSON object. Changes are written in the frame
/// they happen, through a flushed temporary file and a rename that keeps the last good copy beside it, so a kill or a
/// full disk never loses what was stored before. An unreadable file is set aside, never overwritten, and the last good
/// copy is read instead.
/// </summary>
public sealed class PreferenceStore
{
    readonly string path;
    readonly GameLog log;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    bool dirty;
    bool loaded;

    // Set when an unreadable file could not be set aside: writing would overwrite it, or turn it into the last good copy.
    bool frozen;

    public PreferenceStore(string path, GameLog log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    string BackupPath => path + ".bak";

    string TemporaryPath => path + ".tmp";

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v)
        ? v switch
        {
            float f => f,
            int i => i,
            _ => defaultValue,
        }
        : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        Values.Clear();
        dirty = true;
    }

    void Set(string key, object value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        dirty = true;
    }

    Dictionary<string, object> Values
    {
        get
        {
            if (!loaded) Load();
            return values;
        }
    }

    /// <summary>Writes the store now when anything changed; the engine calls it at the end of every frame.</summary>
    public void FlushIfChanged()
    {
        if (dirty) Save();
    }

    /// <summary>
    /// Why the last write failed, such as a read-only data folder or a full disk; null while writes succeed. The game
    /// tells the player that progress is not being kept while this is set.
    /// </summary>
    public string? SaveFault { get; private set; }

    public void Save()
    {
        if (!loaded || frozen) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var bytes = Serialise();
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(TemporaryPath, path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TemporaryPath, path);
            dirty = false;
            if (SaveFault is not null) log.Info("preferences are being saved again");
            SaveFault = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stored file is untouched; the change stays pending and is written at the next chance. A folder that
            // cannot be written fails every frame, so only the first failure of a run of them is logged.
            if (SaveFault is null) log.Error($"preferences not saved to {path}: {e.Message}");
            SaveFault = e.Message;
            TryDelete(TemporaryPath);
        }
    }

    /// <summary>
    /// Finds out at start whether the store can be written, by writing it, so that a read-only data folder is known
    /// before the player earns anything that would then be lost.
    /// </summary>
    public void CheckWritable()
    {
        if (!loaded) Load();
        if (frozen) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(TemporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences cannot be saved to {path}: {e.Message}");
            SaveFault = e.Message;
        }
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumberValue(i);
                        break;
                    case float f:
                        // Always with a decimal point, so that a float reads back as a float.
                        var text = float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "0";
                        writer.WriteRawValue(text.Contains('.') || text.Contains('E') ? text : text + ".0");
                        break;
                    case string s:
                        writer.WriteStringValue(s);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Load()
    {
        loaded = true;
        values.Clear();
        // A temporary file left by a write that was cut off is never read: the stored file or its last good copy is whole.
        if (File.Exists(TemporaryPath)) TryDelete(TemporaryPath);
        if (TryRead(path)) return;
        if (File.Exists(path))
        {
            var aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            var n = 0;
            while (File.Exists(aside + (n == 0 ? "" : "-" + n))) n++;
            aside += n == 0 ? "" : "-" + n;
            try
            {
                File.Move(path, aside);
                log.Error($"preferences file was unreadable and is kept as {Path.GetFileName(aside)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                frozen = true;
                SaveFault = e.Message;
                log.Error($"preferences file is unreadable and could not be set aside ({e.Message}); changes will not be saved");
            }
        }
        values.Clear();
        if (TryRead(BackupPath))
        {
            log.Warning("preferences read from the last good copy");
            dirty = true;
        }
        else values.Clear();
    }

    bool TryRead(string file)
    {
        if (!File.Exists(file)) return false;
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(file));
            if (node is not JsonObject root) return false;
            var read = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (key, value) in root)
            {
                if (value is not JsonValue v) continue;
                switch (v.GetValueKind())
                {
                    case JsonValueKind.String:
                        read[key] = v.GetValue<string>();
                        break;
                    case JsonValueKind.Number:
                        var raw = v.ToJsonString();
                        if (!raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E') &&
                            int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) read[key] = i;
                        else read[key] = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
                        break;
                }
            }
            foreach (var (k, v) in read) values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException
                                       or InvalidOperationException)
        {
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save replaces it.
        }
    }
}
