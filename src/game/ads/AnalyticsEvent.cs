namespace Roadworks.Ads;

/// <summary>
/// The one way the game records analytics events: names built from words and normalised, counters kept in the
/// preferences store, and events of the first ten seconds held back until the service is surely up. As a component it
/// gives panels a keyword and a switch for their own events.
/// </summary>
public partial class AnalyticsEvent : Component
{
    /// <summary>The keyword a panel puts into its events.</summary>
    public string analyticsKeyWord = "";

    /// <summary>A panel's events are sent only while this is set.</summary>
    public bool sendAnalyticsEvnet = true;

    public static string eventStartHeader = "Event_";
    public static string eventStartLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Seconds after launch before which events wait.</summary>
    const float EarliestSend = 10f;

    /// <summary>Normalises a name and sends it, at once or, in the first ten seconds, at 11 s after launch.</summary>
    public static void LogEventHit(string eventName, string parameterName, long parameterValue)
    {
        var name = (eventName ?? "").Trim().Replace(" ", "_", StringComparison.Ordinal);
        var now = Clock.RealtimeSinceStartup;
        if (name.Length == 0)
        {
            Log.Error("Error Empty Event Name. " + Seconds(now));
            return;
        }
        if (!eventStartLetters.Contains(name[0], StringComparison.Ordinal))
        {
            Log.Error("Event Name Start with letter, change from " + name + " to " + eventStartHeader + name + " --> " +
                      Seconds(now));
            name = eventStartHeader + name;
        }
        if (now >= EarliestSend)
        {
            LogToAnalytics(name, parameterName, parameterValue);
            return;
        }
        AnalyticsSington.Sington();
        var delay = EarliestSend - now + 1f;
        Log.Error(" delay " + Seconds(delay) + "s action bacause too early whill cause crash" + Seconds(now));
        var ready = name;
        Tweening.DelayedCall(delay, () => LogToAnalytics(ready, parameterName, parameterValue), unscaled: true);
    }

    public static void LogEventName(string eventCategory) => LogEventHit(eventCategory, "", 0);

    public static void LogEventName(string[] words) => LogEventHit(InfoBuilder(words), "", 0);

    /// <summary>The words joined by single spaces, empty words left out.</summary>
    public static string InfoBuilder(string?[] words)
    {
        var joined = new System.Text.StringBuilder();
        for (var k = 0; k < words.Length; k++)
        {
            if (string.IsNullOrEmpty(words[k])) continue;
            joined.Append(words[k]);
            if (k < words.Length - 1) joined.Append(' ');
        }
        return joined.ToString();
    }

    /// <summary>Hands a finished name to the analytics service.</summary>
    public static void LogToAnalytics(string eventName, string parameterName, long parameterValue)
    {
        if (!AnalyticsSington.Sington().Exists())
        {
            Log.Error("Null AnalyticsSington");
            return;
        }
        if (string.IsNullOrEmpty(parameterName)) Analytics.LogEvent(eventName);
        else Analytics.LogEvent(eventName, parameterName, parameterValue);
    }

    /// <summary>Counts an event under its template and sends it with the count in place of "{0}", or after a space.</summary>
    public static void LogEventCount(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        var count = AddAndGetCountValue(eventName).ToString(System.Globalization.CultureInfo.InvariantCulture);
        LogEventName(eventName.Contains("{0}", StringComparison.Ordinal)
            ? eventName.Replace("{0}", count, StringComparison.Ordinal)
            : eventName + " " + count);
    }

    public static void LogEventCount(string itemKey, string eventType)
    {
        if (string.IsNullOrEmpty(itemKey)) return;
        LogEventCount(itemKey + "_" + eventType);
    }

    public static int AddAndGetCountValue(string countPrefsKey)
    {
        var value = Preferences.GetInt(countPrefsKey, 0) + 1;
        Preferences.SetInt(countPrefsKey, value);
        return value;
    }

    public static string GetFullAnalyticsKeyName(string menuAnalyticsName, string itemAnalyticsKey) =>
        menuAnalyticsName + " " + itemAnalyticsKey;

    public static void CheckLogEvent(bool sendAnalyticsEvnet, Action? analyticsEvent)
    {
        if (sendAnalyticsEvnet) analyticsEvent?.Invoke();
    }

    public static void CheckLogEvent(AnalyticsEvent? item, Action? analyticsEvent)
    {
        if (item.Exists() && item.sendAnalyticsEvnet) analyticsEvent?.Invoke();
    }

    public void LogAnalyticsEvent(string eventCategory)
    {
        if (sendAnalyticsEvnet) LogEventName(eventCategory);
    }

    /// <summary>
    /// A developer's listing of the names that the analytics service predefines, one error line each so that it stands
    /// out in the log: the constant's name and its value, parted by a full-width colon.
    /// </summary>
    public static void LogSampleAnalytics()
    {
        foreach (var (constant, value) in AnalyticsNames.All) Log.Error(constant + "\uFF1A" + value);
    }

    static string Seconds(float s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
