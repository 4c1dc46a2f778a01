using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumeno;

/// <summary>
/// The one log of the promotion library: every message carries the real time since start, so that the order and length
/// of requests and downloads can be read back. The verbose level has one process-wide switch. Whatever it writes has
/// the app key and secret masked, since server answers and error pages end up in it.
/// </summary>
public static partial class PromotDebug
{
    /// <summary>The most characters of a server's text that one message quotes.</summary>
    public const int MaxExcerpt = 300;

    const string Mask = "***";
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
        Roadworks.Platform.Services.Log.Info(WithContext(AppendTime(Masked(message)), context));

    public static void LogError(string message, SceneObject? context = null) =>
        Roadworks.Platform.Services.Log.Error(WithContext(AppendTime(Masked(message)), context));

    /// <summary>
    /// The start of a text from outside (an answer, an error page) for a message: at most <see cref="MaxExcerpt"/>
    /// characters on one line, with its full length said when it was cut, and the key and secret masked.
    /// </summary>
    public static string Excerpt(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var cut = text.Length > MaxExcerpt;
        var start = LineBreaks().Replace(cut ? text[..MaxExcerpt] : text, " ");
        return Masked(start) + (cut ? "... (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)" : "");
    }

    /// <summary>The message with the app key and secret replaced, and any value given as a key, secret or signature.</summary>
    public static string Masked(string message)
    {
        if (Engine.IsRunning)
        {
            var promotion = Engine.Current.Settings.Promotion;
            foreach (var secret in new[] { promotion.AppSecret, promotion.AppKey })
                if (secret.Length > 0) message = message.Replace(secret, Mask, StringComparison.Ordinal);
        }
        return SecretValues().Replace(message, m => m.Groups["name"].Value + m.Groups["sep"].Value + Mask);
    }

    // "appkey=...", "app_secret": "..." and the like, in a query or in JSON.
    [GeneratedRegex(@"(?<name>(?<![a-z])(?:app_?key|app_?secret|secret|sign)""?)(?<sep>\s*[=:]\s*""?)(?<value>[^""&\s,}]+)", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValues();

    [GeneratedRegex(@"[\r\n]+")]
    private static partial Regex LineBreaks();

    public static string AppendTime(string message) =>
        message + " -> Time:" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);

    static string WithContext(string message, SceneObject? context) =>
        context is null || context.IsDestroyed ? message : $"[{context.Name}] {message}";
}
