using System.Globalization;
using Roadworks.Ads;
using Roadworks.UI.Components;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Core;

/// <summary>
/// Runs one level: wires the vehicle, the missions, the pedals and gear lever, the music, the time and star thresholds,
/// the parking display and the arrows, and the three level menus; then each frame counts the time down, opens the
/// game-over or win menu, steers the vehicle from the on-screen wheel or the keyboard, and switches the parking help
/// between near and far.
/// </summary>
public sealed partial class GameMain : Component
{
    public Car? carTarget;

    /// <summary>Speed read-out for testing; optional.</summary>
    public Text? testSpeedInfo;

    [MustBeSet] public TimeInfo? timeText;
    public SoundSource? bgmSound;
    public bool gasDownState;
    public bool brakeDownState;
    public Color buttonDownColor = new(1f, 1f, 1f, 1f);
    public Color buttonUpColor = new(1f, 1f, 1f, 0.6f);
    public ButtonDownControl? gasButtonDownControl;
    public TextureImage? gasButtonImage;
    public ButtonDownControl? brakeButtonDownControl;
    public TextureImage? brakeButtonImage;

    /// <summary>The motor input of each gear position, indexed by the gear state: 1 forward, -1 reverse.</summary>
    public List<int> shiftGearMotorList = [];

    public ButtonDownControl? shiftGearButtonDownControl;
    public TextureImage? shiftGearButtonImage;

    /// <summary>One gear control steps through the states; otherwise each gear button selects its own.</summary>
    public bool loopGearState = true;

    public int shiftGearButtonCurrentState = 1;
    public int shiftGearButtonStateCount = 3;
    [MustBeSet] public List<Button> shiftGearButtonList = [];
    [MustBeSet] public Button? gasButton;
    [MustBeSet] public Button? brakeButton;

    /// <summary>The on-screen steering wheel.</summary>
    [MustBeSet] public PanCtrl? pan;

    /// <summary>The engine loop has been started; the vehicle clears it once the loop has faded out.</summary>
    public bool isMotoSoundPlaying;

    [MustBeSet] public Button? stopButton;
    [MustBeSet] public GameWinMenu? winMenu;
    [MustBeSet] public StopMenu? stopMenu;
    [MustBeSet] public GameOverMenu? overMenu;
    public float showWinMenuDelayTime = 1f;
    public float showWinMenuDelayTimeLeft = 1f;
    public TaskArrowListControl? taskArrowListControl;
    public MissionDirectionArrow? missionDirectArrow;
    [MustBeSet] public ParkingPercentState? parkingPercentState;
    public LevelMissionInfo? levelMission;
    [MustBeSet] public MissionInfo? missionInfo;
    public bool showInterstitialAdInGameWin = true;
    public bool showInterstitialAdInGameOver = true;
    public bool showInterstitialAdInGamePause = true;
    public bool showInterstitialAdInLevelStart;

    static GameMain? instance;

    public static GameMain? GetInstance() => instance.Alive();

    /// <summary>The level is being left behind the loading screen: it can no longer end or pause.</summary>
    public static bool IsLeaving => Loading.SceneChangePending;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (showInterstitialAdInLevelStart) ShowInterstitialAd();
        AnalyticsEvent.LogEventCount("PlayLevel" + GameData.currentLevel.ToString(CultureInfo.InvariantCulture));
        carTarget = Car.GetInstance();
        levelMission = LevelMissionInfo.GetInstance();
        levelMission?.CheckMissionInfo();
        levelMission?.Init();
        shiftGearButtonCurrentState = 1;
        if (shiftGearButtonDownControl.Exists()) shiftGearButtonDownControl.buttonDownFlag = false;
        Tint(gasButtonImage, buttonUpColor);
        Tint(brakeButtonImage, buttonUpColor);
        Tint(shiftGearButtonImage, buttonUpColor);
        if (carTarget is not null)
        {
            carTarget.gameMainInstance = this;
            carTarget.Init();
        }
        if (GameData.isOnBgm && bgmSound.Exists())
        {
            bgmSound.volume = GameData.bgmValue;
            bgmSound.loop = true;
            bgmSound.Play();
        }
        GameData.currentLevel = LevelFromScene(Engine.Current.Scenes.ActiveName, GameData.currentLevel, GameData.totalLevel);
        var level = GameData.currentLevel;
        GameData.gameTime = GameData.GetGameTime(level);
        GameData.winGold = GameData.GetGameWinGoldTime(level);
        GameData.winGilver = GameData.GetGameWinGilverTime(level);
        GameData.winCopper = GameData.GetGameWinCopperTime(level);
        GameData.Reset();
        missionInfo.Alive()?.InitTotalMissionCount(levelMission?.bulldozerMissionControls.Length ?? 0);
        WireParkingHelp();
        winMenu.Alive()?.Init();
        overMenu.Alive()?.Init();
        stopMenu.Alive()?.Init();
    }

    /// <summary>
    /// The level a scene name plays: "Level" and a number plays that level; the city, on which a level scene was added,
    /// keeps the current one; any other scene plays the last level of the table.
    /// </summary>
    public static int LevelFromScene(string sceneName, int current, int totalLevel)
    {
        if (sceneName.Contains("Level", StringComparison.Ordinal))
            return sceneName.Length > 5 && int.TryParse(sceneName.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture,
                out var n)
                ? n
                : current;
        return sceneName.Contains("City", StringComparison.Ordinal) ? current : totalLevel;
    }

    void WireParkingHelp()
    {
        var mission = levelMission;
        if (parkingPercentState.Exists() && carTarget is not null)
        {
            parkingPercentState.carTarget = carTarget;
            parkingPercentState.carTargetTransform = carTarget.Transform;
            if (mission is not null)
            {
                parkingPercentState.parkingStopStages = [.. mission.missionParkingStages];
                parkingPercentState.bulldozerFinalParkingStage = mission.bulldozerFinalParkingStage;
                parkingPercentState.bulldozerMissionControls = [.. mission.bulldozerMissionControls.OfType<HoleControl>()];
            }
        }
        if (missionDirectArrow.Exists())
        {
            if (mission is not null) missionDirectArrow.missionList = mission.allParkingStages;
            missionDirectArrow.carTargetTransform = carTarget?.Transform;
        }
        taskArrowListControl = carTarget?.taskArrowListControl;
        if (taskArrowListControl.Exists())
        {
            if (mission is not null)
            {
                taskArrowListControl.bulldozerMissionControls = mission.bulldozerMissionControls;
                taskArrowListControl.bulldozerFinalParkingStage = mission.bulldozerFinalParkingStage;
            }
            taskArrowListControl.Hide();
        }
    }

    protected override void OnFrame()
    {
        if (testSpeedInfo.Exists() && testSpeedInfo.SceneObject.ActiveInHierarchy && carTarget?.car is { } drive)
            testSpeedInfo.text = string.Format(CultureInfo.InvariantCulture, "{0:f1}/{1:f1}", drive.Speed, drive.maxSpeed);
        // Behind the loading screen the level only waits to go: no outcome, no countdown.
        if (IsLeaving) return;
        if ((GameData.gameTime <= 0f || GameData.isGameOver) && overMenu.Exists() && !overMenu.isOn && !GameData.isWin)
            overMenu.Show();
        if (GameData.isGameOver) bgmSound.Alive()?.Stop();
        if (GameData.isWin)
        {
            bgmSound.Alive()?.Stop();
            if (showWinMenuDelayTimeLeft > 0f)
            {
                showWinMenuDelayTimeLeft -= Clock.DeltaTime;
                if (showWinMenuDelayTimeLeft <= 0f) InstantiateWinMenu();
            }
        }
        if (!GameData.isStop)
        {
            // The first-run guide holds the clock, but the time it holds still shows.
            if (!DisplayWidgetsControl.IsShowing) GameData.gameTime -= Clock.DeltaTime;
            timeText.Alive()?.FreshTime(MathF.Max(0f, MathF.Truncate(GameData.gameTime)));
        }
        Steer();
        if (GameData.isGameOver) parkingPercentState.Alive()?.Hide();
        if (GameData.isWin || GameData.isGameOver) return;
        FollowTargets();
    }

    /// <summary>
    /// The on-screen wheel steers, and on desktop the keyboard does while one of its steering keys is held. During the
    /// scripted push nothing the player does reaches the vehicle.
    /// </summary>
    void Steer()
    {
        if (carTarget is null || carTarget.inPathAiControlState) return;
        if (pan.Exists() && pan.maxAngle != 0f) carTarget.targetSteerInput = -(pan.angle / pan.maxAngle);
        if (GameData.isPC && !GameData.isGameOver) CheckPcControl();
    }

    /// <summary>
    /// The parking help for one frame: the circle follows the stage the vehicle stands in, or shows empty near an open
    /// stage, and while it shows the direction arrows give way to it.
    /// </summary>
    void FollowTargets()
    {
        var stage = carTarget?.currentStopStage.Alive();
        if (parkingPercentState.Exists() && parkingPercentState.FollowVehicle(stage))
        {
            missionDirectArrow.Alive()?.Hide();
            taskArrowListControl.Alive()?.Hide();
            return;
        }
        SetFarTargetState();
    }

    public void SetNearTargetState(float percentValue)
    {
        parkingPercentState.Alive()?.SetPercent(percentValue);
        missionDirectArrow.Alive()?.Hide();
        taskArrowListControl.Alive()?.Hide();
    }

    public void SetFarTargetState()
    {
        parkingPercentState.Alive()?.Hide();
        if (carTarget is { inPathAiControlState: true }) return;
        missionDirectArrow.Alive()?.Show();
        taskArrowListControl.Alive()?.Show();
    }

    /// <summary>Asks for the level flow's interstitial; a failure is logged and the level goes on.</summary>
    public void ShowInterstitialAd()
    {
        Log.Info("ShowInterstisialAd " + Clock.Time.ToString(CultureInfo.InvariantCulture));
        try
        {
            VelmarSDKManager.InstantiateOpenInterstitialAds();
        }
        catch (Exception e)
        {
            Log.Error("ShowInterstisialAd Error " + Clock.Time.ToString(CultureInfo.InvariantCulture), e);
        }
    }

    public bool CheckMissionComplete(bool refresh)
    {
        var complete = levelMission.Alive()?.CheckMissionComplete(refresh) ?? true;
        missionInfo.Alive()?.FreshComplete(levelMission.Alive()?.currentCompleteCount ?? 0);
        return complete;
    }

    public void CheckGameWin()
    {
        if (!GameData.isWin && CheckMissionComplete(true)) GameWin();
    }

    /// <summary>Registers the win: the first outcome stands, so a lost or abandoned level cannot be won after all.</summary>
    public void GameWin()
    {
        if (GameData.isWin || GameData.isGameOver || IsLeaving) return;
        GameData.isStop = true;
        GameData.isWin = true;
        ToggleControlButtonEnable(false);
        showWinMenuDelayTimeLeft = showWinMenuDelayTime;
    }

    public void InstantiateWinMenu()
    {
        if (showInterstitialAdInGameWin) ShowInterstitialAd();
        winMenu.Alive()?.Show();
    }

    public void ToggleControlButtonEnable(bool flagValue)
    {
        UnlockTypePanel.ToggleButtonInteractable(gasButton, flagValue);
        UnlockTypePanel.ToggleButtonInteractable(brakeButton, flagValue);
        UnlockTypePanel.ToggleButtonInteractable(stopButton, flagValue);
        UnlockTypePanel.ToggleButtonInteractable(shiftGearButtonList, flagValue);
    }

    public void ChangeView() => carTarget?.NextCameraView(1);

    /// <summary>The nearest hole not yet cleared, measured on the ground; none when every hole is cleared.</summary>
    public HoleControl? SearchTargetBulldozerMission(Vector3 sourcePosition, out float currentTranshcanMinDistance)
    {
        currentTranshcanMinDistance = float.MaxValue;
        HoleControl? best = null;
        foreach (var hole in levelMission.Alive()?.bulldozerMissionControls ?? [])
        {
            if (!hole.Exists() || hole._hasClearFlag) continue;
            var d = sourcePosition - hole.Transform.Position;
            d.Y = 0f;
            var distance = d.Length();
            if (distance >= currentTranshcanMinDistance) continue;
            currentTranshcanMinDistance = distance;
            best = hole;
        }
        return best;
    }

    static void Tint(TextureImage? image, Color color)
    {
        if (image.Exists()) image.color = color;
    }
}
