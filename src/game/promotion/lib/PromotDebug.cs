using System.Globalization;

namespace Lumeno;

/// <summary>
/// The one log of the promotion library: every message carries the real time since start, so that the order and length
/// of requests and downloads can be read back. The verbose level has one process-wide switch.
/// </summary>
public static class PromotDebug
{
    public const string WaitForLastOneRequest = "Wait For Last One Request";
    public const string HasDisablePromot = "Has Disable Promot";
    public const string HasReachTheEnd = "Has Reach The End";

    static bool _showDebugLog;

    public static bool showDebugLog => _showDebugLog;

    public static void SetDebug(bool flag) => _showDebugLog = flag;

    public static void Log(string message, SceneObject? context = null)
    {
        if (_showDebugLog) PrintMessage(message, context);
    }

    public static void PrintMessage(string message, SceneObject? context = null) =>
        Roadworks.Platform.Services.Log.Info(WithContext(AppendTime(message), context));

    public static void LogError(string message, SceneObject? context = null) =>
        Roadworks.Platform.Services.Log.Error(WithContext(AppendTime(message), context));

    public static string AppendTime(string message) =>
        message + " -> Time:" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);

    static string WithContext(string message, SceneObject? context) =>
        context is null || context.IsDestroyed ? message : $"[{context.Name}] {message}";
}
