using System.Globalization;
using Roadworks.Ads;
using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>
/// Asks, every few newly won levels and at most a few times a run, whether the player enjoys the game; a yes leads to
/// the star row that opens the game's store page. Keeps the ids of every level ever won. Whatever happens, the win
/// menu's callback runs once: at once when nothing is asked, or when the question closes.
/// </summary>
public sealed partial class RatemeLevelHandler : Component
{
    public const string TemplatePath = nameof(RatemeLevelHandler);
    public const string nowShowRatemeCountPrefsKey = "Rateme_nowShowRateme";
    public const string preLevelPrefsKey = "Rateme_preLevel";
    public const string nowLevelPrefsKey = "Rateme_nowLevel";

    static RatemeLevelHandler? instance;

    /// <summary>Newly won levels needed between two questions.</summary>
    public int showRatemeLevelInterval = 3;

    /// <summary>At creation, count new levels from this run only.</summary>
    public bool countLevelOnlyCurrentPlay;

    public int showRatemeCountLimit = 2;

    /// <summary>At creation, start the count of questions again, so the limit holds per run.</summary>
    public bool countLimitOnlyCurrentPlay = true;

    [NotCopied]
    public List<string> preLevelIds = [];

    [NotCopied]
    public List<string> nowLevelIds = [];

    /// <summary>Two steps (enjoying it? then the stars) instead of one question.</summary>
    public bool hasTwoLevel = true;

    public bool onlyShowDiaglogAfterGameCompleteMenu = true;

    [NotCopied]
    public bool canShowDialgoNow;

    [NotCopied]
    public bool sceneChangeFlagWhileDelay;

    [NotCopied]
    public Action? onCloseCallBack;

    public static RatemeLevelHandler? UnSafeInstance => instance.Alive();

    public static RatemeLevelHandler Instance => GetInstance();

    /// <summary>
    /// The handler, made from its template on first use. A template without the component leaves no copy behind: the
    /// handler is then made with the defaults.
    /// </summary>
    public static RatemeLevelHandler GetInstance()
    {
        if (instance.Exists()) return instance;
        var made = Engine.Current.Templates.Has(TemplatePath) ? Engine.Current.Templates.Instantiate(TemplatePath) : null;
        var handler = made?.GetComponent<RatemeLevelHandler>();
        if (handler is null)
        {
            if (made is not null)
            {
                Log.Error("the template \"" + TemplatePath + "\" holds no rate-me handler, so one is made with the defaults");
                Objects.Destroy(made);
            }
            made = new SceneObject(TemplatePath);
            handler = made.AddComponent<RatemeLevelHandler>();
        }
        handler.SceneObject.Name = TemplatePath;
        return instance = handler;
    }

    static string Now => Clock.Time.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        instance = this;
        Objects.KeepAcrossLoads(SceneObject);
        Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
        if (countLevelOnlyCurrentPlay) UpdatePreLevel();
        if (countLimitOnlyCurrentPlay)
        {
            Preferences.SetInt(nowShowRatemeCountPrefsKey, 0);
            Log.Info("Rest Reteme Count Limit : " + Preferences.GetInt(nowShowRatemeCountPrefsKey, 0).ToString(CultureInfo.InvariantCulture));
        }
        CheckLevelTrigger();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    public static int PlayedLevelCount()
    {
        var ids = new List<string>();
        String2List(ref ids, Preferences.GetString(nowLevelPrefsKey, ""));
        return ids.Count;
    }

    public void UpdatePreLevel() => Preferences.SetString(preLevelPrefsKey, Preferences.GetString(nowLevelPrefsKey, ""));

    public void AddShowRateMe() => Preferences.SetInt(nowShowRatemeCountPrefsKey, Preferences.GetInt(nowShowRatemeCountPrefsKey, 0) + 1);

    public void CheckLevelTrigger()
    {
        String2List(ref nowLevelIds, Preferences.GetString(nowLevelPrefsKey, ""));
        String2List(ref preLevelIds, Preferences.GetString(preLevelPrefsKey, ""));
        var shown = Preferences.GetInt(nowShowRatemeCountPrefsKey, 0);
        var disabled = SDKManager.Instance()?.IsRatemeDisabled() ?? false;
        Log.Info("now Ids (" + List2String(nowLevelIds) + " ) --> Old ids ( " + List2String(preLevelIds) + " ) + current Limit : " +
            shown.ToString(CultureInfo.InvariantCulture) + " --> Limit In :" +
            showRatemeCountLimit.ToString(CultureInfo.InvariantCulture));
        Log.Info("Is Diable : " + (disabled ? "True" : "False"));
        canShowDialgoNow = nowLevelIds.Count >= preLevelIds.Count + showRatemeLevelInterval && shown < showRatemeCountLimit &&
            !disabled;
    }

    public void CompleteLevelWithoutDialog(string levelId)
    {
        sceneChangeFlagWhileDelay = false;
        if (nowLevelIds.Contains(levelId))
        {
            Log.Info(" Already have target ID : " + levelId);
            return;
        }
        nowLevelIds.Add(levelId);
        Preferences.SetString(nowLevelPrefsKey, List2String(nowLevelIds));
        CheckLevelTrigger();
    }

    /// <summary>Records a won level and asks the question when it is due; <paramref name="callBack"/> runs once either way.</summary>
    public void CompleteLevel(string levelId, Action? callBack)
    {
        CompleteLevelWithoutDialog(levelId);
        onCloseCallBack = callBack;
        if (onlyShowDiaglogAfterGameCompleteMenu) ShowRatemeDialogWithCheck(callBack);
        else OnRatemeDialogClose();
    }

    public void ShowRatemeDialogWithCheck(Action? callBack)
    {
        _ = callBack;
        Log.Info("ShowRateMeDialogWithCheck : " + (sceneChangeFlagWhileDelay ? "True" : "False") + " canShowDialgoNow : " +
            (canShowDialgoNow ? "True" : "False") + " --> " + Now);
        if (!sceneChangeFlagWhileDelay && canShowDialgoNow) ShowRatemeDialog();
        else OnRatemeDialogClose();
    }

    public void OnShowRateMe()
    {
        UpdatePreLevel();
        AddShowRateMe();
        CheckLevelTrigger();
    }

    public void ShowRatemeDialog()
    {
        OnShowRateMe();
        // Without a box to ask in, the question is skipped rather than left waiting: the win menu goes on.
        if (MessageBox.Instance is null)
        {
            Log.Error("No message box to ask for a rating in, so the question is skipped -> " + Now);
            OnRatemeDialogClose();
            return;
        }
        var name = Device.ProductName;
        if (hasTwoLevel)
            MessageBox.ShowYesNoDialog("Are you enjoying " + name + " ?", "Yes", () => MessageBox.ShowRatepanel(name), "No",
                CloseWithCallback);
        else
            MessageBox.ShowYesNoDialog("Would you like to rate us?", "Yes", () =>
            {
                CloseWithCallback();
                RatemeButton.ShowGameRatePage();
            }, "No", CloseWithCallback);
    }

    /// <summary>Either answer closes the box; the box itself leaves closing to its actions.</summary>
    void CloseWithCallback()
    {
        OnRatemeDialogClose();
        MessageBox.Instance?.CloseMessageBox();
    }

    public void OnRatemeDialogClose()
    {
        Log.Info("OnRatemeDialogClose : " + Now);
        if (onCloseCallBack is not { } callback) return;
        onCloseCallBack = null;
        callback();
    }

    void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        sceneChangeFlagWhileDelay = true;
        if (onlyShowDiaglogAfterGameCompleteMenu || !canShowDialgoNow) return;
        canShowDialgoNow = false;
        ShowRatemeDialog();
    }

    /// <summary>Forgets every rate-me record: the won levels, the levels at the last question and the count of questions.</summary>
    [InspectorCommand]
    public static void DeleteRecords()
    {
        Preferences.DeleteKey(nowShowRatemeCountPrefsKey);
        Preferences.DeleteKey(preLevelPrefsKey);
        Preferences.DeleteKey(nowLevelPrefsKey);
    }

    public static string List2String(List<string> list) => string.Join(",", list);

    public static string[] String2Array(string text) => text.Split(',');

    /// <summary>Fills the list from the text; an empty first part is dropped, so empty text gives an empty list.</summary>
    public static void String2List(ref List<string> list, string text)
    {
        list.Clear();
        var parts = String2Array(text);
        for (var i = 0; i < parts.Length; i++)
            if (i > 0 || parts[i].Length > 0) list.Add(parts[i]);
    }
}
