using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Roadworks.Platform.Device;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Services;

/// <summary>Whether the analytics service can run on this machine.</summary>
public enum AnalyticsDependency
{
    Available,
    UnavailableOther,
}

/// <summary>
/// The analytics service. It keeps events on this machine only: each is one JSON line appended to analytics.jsonl in the
/// data folder. When the file passes <see cref="MaxBytes"/> it becomes analytics.1.jsonl (replacing the one before), so
/// the two together never hold much more than twice that.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.1.jsonl";

    /// <summary>The size at which the file is set aside and a new one begun.</summary>
    public const long MaxBytes = 512 * 1024;

    sealed class State
    {
        public readonly object gate = new();
        public bool collecting = true;
        public string userId = "";
        public readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
        public TimeSpan minimumVisit = TimeSpan.FromSeconds(10);
        public TimeSpan visitTimeout = TimeSpan.FromMinutes(30);

        // Whether the last event failed to be recorded: a folder that cannot be written is said once, not per event.
        public bool failing;

        // Whether the file's end has been checked for a line cut off by a kill, which the next line must not join.
        public bool endChecked;
    }

    static readonly ConditionalWeakTable<Engine, State> States = new();

    static State Current => States.GetValue(Engine.Current, _ => new State());

    public static string FilePath => Path.Combine(Engine.Current.Options.DataFolder, FileName);

    /// <summary>Checks what the service needs; on a desktop nothing is missing.</summary>
    public static Task<AnalyticsDependency> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependency.Available);

    public static void SetCollectionEnabled(bool enabled) => Current.collecting = enabled;

    public static void SetUserId(string userId) => Current.userId = userId;

    public static void SetUserProperty(string name, string value) => Current.userProperties[name] = value;

    public static void SetVisitDurations(TimeSpan minimum, TimeSpan timeout)
    {
        Current.minimumVisit = minimum;
        Current.visitTimeout = timeout;
    }

    /// <summary>Records an event by name alone.</summary>
    public static void LogEvent(string name) => Write(name, null, 0);

    /// <summary>Records an event with one whole-number parameter.</summary>
    public static void LogEvent(string name, string parameterName, long parameterValue) =>
        Write(name, parameterName, parameterValue);

    static void Write(string name, string? parameterName, long parameterValue)
    {
        var state = Current;
        if (!state.collecting) return;
        var line = Line(state, name, parameterName, parameterValue);
        var path = FilePath;
        lock (state.gate)
        {
            try
            {
                var info = new FileInfo(path);
                if (info.Exists && info.Length + line.Length > MaxBytes)
                    File.Move(path, Path.Combine(info.DirectoryName ?? "", OlderFileName), overwrite: true);
                else if (!state.endChecked && info.Exists && info.Length > 0 && !EndsWithNewline(path)) line = "\n" + line;
                File.AppendAllText(path, line);
                state.endChecked = true;
                state.failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics never stops the game: a full disk or a locked file loses the event and says so, once.
                if (!state.failing) Log.Warning($"analytics: could not record \"{name}\" (nor will later events be, until this clears): {e.Message}");
                state.failing = true;
            }
        }
    }

    static bool EndsWithNewline(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() == '\n';
    }

    static string Line(State state, string name, string? parameterName, long parameterValue)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Device.Device.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteNumber("sinceStart", Math.Round(Engine.Current.Clock.RealtimeSinceStartup, 3));
            json.WriteString("event", name);
            if (!string.IsNullOrEmpty(parameterName))
            {
                json.WriteStartObject("parameters");
                json.WriteNumber(parameterName, parameterValue);
                json.WriteEndObject();
            }
            if (state.userId.Length > 0) json.WriteString("user", state.userId);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
