namespace Roadworks.Core;

/// <summary>
/// The window of consecutive-day bonuses: it opens a second after its scene starts, marks the days already collected
/// and animates today's. Collecting on the day after the last collection goes on with the streak (also from 31
/// December to 1 January); a missed day starts it again; a finished cycle starts a new one.
/// </summary>
public sealed class DailyBonusCtrl : Component
{
    public const string DailyBounsKey = "DailyBouns";
    public const string NowDayKey = "NowDay";

    public DayItem?[] list = [];

    /// <summary>The length of the cycle.</summary>
    public int days = 5;

    public SceneObject? closeButton;

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        Invoke(nameof(ShowWindow), 1f);
    }

    public void ShowWindow()
    {
        FreashData();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Today's bonus has been collected.</summary>
    public static bool IsGot() => Preferences.GetInt(NowDayKey, 0) == Device.Now.DayOfYear;

    /// <summary>Whether today follows the stored day of the year, across the turn of the year as well.</summary>
    public static bool IsNextDay(int storedDay, DateTime today)
    {
        if (today.DayOfYear - storedDay == 1) return true;
        var lastOfPreviousYear = DateTime.IsLeapYear(today.Year - 1) ? 366 : 365;
        return today.DayOfYear == 1 && storedDay == lastOfPreviousYear;
    }

    public void FreashData()
    {
        var last = Preferences.GetInt(DailyBounsKey, -1);
        var stored = Preferences.GetInt(NowDayKey, 0);
        var now = Device.Now;
        var today = now.DayOfYear;
        if (stored == today)
        {
            for (var i = 0; i <= last && i < list.Length; i++) list[i].Alive()?.SetToHasGet();
            return;
        }
        if (last + 1 == days) last = -1;
        int t;
        if (stored > 0 && IsNextDay(stored, now)) t = last + 1;
        else t = 0;
        Preferences.SetInt(DailyBounsKey, t);
        Preferences.SetInt(NowDayKey, today);
        for (var i = 0; i < t && i < list.Length; i++) list[i].Alive()?.SetToHasGet();
        if (t < list.Length) list[t].Alive()?.ShowAnimate();
        UnlockTypePanel.ToggleOjectActive(closeButton, false);
        Invoke(nameof(ShowCloseButton), 1f);
    }

    public void ShowCloseButton() => UnlockTypePanel.ToggleOjectActive(closeButton, true);

    /// <summary>Closes the whole window.</summary>
    public void Close() => Objects.Destroy(Transform.Parent?.SceneObject ?? SceneObject);
}
