using System.Globalization;
using Roadworks.Ads;
using Roadworks.Core;

namespace Roadworks.DevTools.Ads;

/// <summary>
/// A small scene for the ad layer around scene changes: an interstitial when the scene opens, analytics test events
/// with a running count, the rate-me flow, the time scale, plain scene loads, and a marker that glides to each click.
/// </summary>
public sealed class SDKDemoScene : Component
{
    /// <summary>A marker that follows clicks.</summary>
    public UiRectangle? dot;

    /// <summary>The marker's speed, in units a second.</summary>
    public float speed = 30f;

    public string coverSceneName = "";

    /// <summary>The scene the game button loads; a scene whose name holds it shows an interstitial as it opens.</summary>
    public string gameScenName = "";

    public Vector3 targetPosition;

    // The layout places the marker after start, so it stays where the layout put it until the first press.
    bool pressed;

    /// <summary>The analytics test counter, and the switch between the two interstitial kinds; shared by every demo.</summary>
    public static int count;

    /// <summary>A level id for the rate-me test, and an event name for the analytics test.</summary>
    public TextField? levelInputField;

    public Text? timeScaleText;

    /// <summary>Shows and edits <see cref="count"/>.</summary>
    public TextField? levelIndexInputField;

    protected override void OnCreate()
    {
        if (Enabled && SceneLoading.GetCurrentSceneName().Contains(gameScenName, StringComparison.Ordinal)) ShowAd();
    }

    /// <summary>The house interstitial when the count is 1, else the network one; the facade may pick another that is ready.</summary>
    public void ShowAd()
    {
        if (SDKManager.Instance() is not { } facade) return;
        var kind = count == 1 ? SDKManager.InterstitialAdsType.InterstitialHouseAd : SDKManager.InterstitialAdsType.InterstitialAd;
        facade.ShowInterstitialAds(kind, facade.showHouseAdWhileNoInterstitialAds);
    }

    protected override void OnStart()
    {
        Log.Info(nameof(SDKDemoScene) + " -> Start ");
        if (dot.Exists()) targetPosition = dot.Position;
        AnalyticsEvent.LogEventHit("Change Scene", "Count:", count);
        if (levelIndexInputField.Exists()) levelIndexInputField.text = Count;
    }

    protected override void OnFrame()
    {
        if (dot.Exists())
        {
            if (PlayerInput.GetMouseButtonDown(0))
            {
                var pointer = PlayerInput.MousePosition;
                targetPosition = new Vector3(pointer.X, pointer.Y, dot.Position.Z);
                pressed = true;
            }
            if (pressed) dot.Position = Vectors.MoveTowards(dot.Position, targetPosition, speed * Clock.DeltaTime);
        }
        if (timeScaleText.Exists()) timeScaleText.text = TimeManager.scale.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Takes the count from its field; a text that is not a number leaves it.</summary>
    public void LevelIndexChange()
    {
        if (levelIndexInputField.Exists() && int.TryParse(levelIndexInputField.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            count = value;
    }

    public void LoadCoverScene() => LoadLevel(coverSceneName);

    public void LoadGameScene() => LoadLevel(gameScenName);

    /// <summary>A plain load, not through the game's loader; a name the game does not have is logged.</summary>
    public void LoadLevel(string gameScenName)
    {
        if (Engine.Current.Scenes.IsDefined(gameScenName)) SceneLoading.LoadLevel(gameScenName);
        else Log.Error(nameof(SDKDemoScene) + " -> there is no scene named " + gameScenName);
    }

    public void Reload() => LoadLevel(SceneLoading.GetCurrentSceneName());

    public void TriggerComplete() => RatemeLevelHandler.Instance.CompleteLevel(levelInputField?.text ?? "", ShowWinmenuButton);

    public void ShowWinmenuButton()
    {
        Log.Info("Show Winmenu Buttons");
        ShowRateme();
    }

    public void ShowRateme() => RatemeLevelHandler.Instance.ShowRatemeDialog();

    public void ResetShowRateme() => SDKManager.Instance()?.ResetRateme();

    public void SetTimeScaleFreeze() => TimeManager.scale = 0f;

    public void SetTimeScaleNormal() => TimeManager.scale = 1f;

    public void QuitGame() => ExitGame.QuitGame();

    public void TestAnalytics() => TestAnalytics(levelInputField?.text ?? "");

    public void TestAnalytics(string eventString)
    {
        count += 1;
        AnalyticsEvent.LogEventHit(eventString, "Count:", count);
        if (levelIndexInputField.Exists()) levelIndexInputField.text = Count;
    }

    /// <summary>Deletes every stored preference: level records, settings, counters and cool-downs.</summary>
    [InspectorCommand]
    public void DeleteAllPreferences() => Preferences.DeleteAll();

    static string Count => count.ToString(CultureInfo.InvariantCulture);
}
