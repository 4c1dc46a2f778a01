namespace Roadworks.Core;

/// <summary>
/// The state of the whole game: sound switches, the flags of the running level, the time left, the star thresholds, the
/// current level and the level table. A component type only so that scenes can carry it; everything in it is static.
/// </summary>
public sealed partial class GameData : Component
{
    /// <summary>Sound effects on.</summary>
    public static bool isOnSound = true;

    /// <summary>Music on.</summary>
    public static bool isOnBgm = true;

    public static float soundValue = 1f;

    /// <summary>Music volume; the win jingle uses it too.</summary>
    public static float bgmValue = 1f;

    static bool _isPc;
    static bool _checkPlatform = true;

    /// <summary>Gameplay frozen: set while paused, after a loss and after a win.</summary>
    public static bool isStop;

    /// <summary>Seconds left in the running level.</summary>
    public static float gameTime = 30f;

    public static bool isGameOver;

    public static bool isWin;

    /// <summary>Seconds left needed for three stars.</summary>
    public static int winGold = 20;

    /// <summary>Seconds left needed for two stars.</summary>
    public static int winGilver = 10;

    /// <summary>Seconds left needed for one star.</summary>
    public static int winCopper = 5;

    /// <summary>The 1-based number of the level being played or about to be played.</summary>
    public static int currentLevel = 1;

    /// <summary>The level table; made from its template on first use and kept across scene loads.</summary>
    public static LevelTimeManager? timeManager;

    /// <summary>Tolerance of <see cref="FloatEquals"/>.</summary>
    public static float maxFloatEqualOffset = 0.001f;

    /// <summary>True on a desktop or in a browser, where the keyboard drives; the platform is asked once per process.</summary>
    public static bool isPC
    {
        get
        {
            if (_checkPlatform)
            {
                _isPc = Device.IsDesktopLike;
                _checkPlatform = false;
            }
            return _isPc;
        }
    }

    /// <summary>The number of levels: the length of the level table.</summary>
    public static int totalLevel => CheckTimeManager().gameTimeArray.Length;

    /// <summary>The level table's debug switch, which opens every level and keeps separate star records.</summary>
    public static bool isDebugVersioin => CheckTimeManager().debugVersion;

    /// <summary>Seconds of play time of level <paramref name="i"/> (1-based).</summary>
    public static float GetGameTime(int i) => CheckTimeManager().GetGameTime(i);

    public static int GetGameWinGoldTime(int i) => CheckTimeManager().GetGameWinGoldTime(i);

    public static int GetGameWinGilverTime(int i) => CheckTimeManager().GetGameWinGilverTime(i);

    public static int GetGameWinCopperTime(int i) => CheckTimeManager().GetGameWinCopperTime(i);

    /// <summary>Makes the level table from the template "TimeManager" when there is none yet.</summary>
    public static LevelTimeManager CheckTimeManager()
    {
        if (timeManager.Exists()) return timeManager;
        var made = Engine.Current.Templates.Instantiate(LevelTimeManager.TemplatePath);
        timeManager = made?.GetComponent<LevelTimeManager>();
        if (!timeManager.Exists())
        {
            // Without its template the game still runs, on the table's own defaults.
            Log.Error("the template \"TimeManager\" holds no level table; using the built-in table -> " + Clock.Time);
            made = new SceneObject("TimeManager");
            timeManager = made.AddComponent<LevelTimeManager>();
        }
        Objects.KeepAcrossLoads(made!);
        return timeManager;
    }

    /// <summary>Clears the flags of the running level; the time left and the thresholds stay.</summary>
    public static void Reset()
    {
        isGameOver = false;
        isStop = false;
        isWin = false;
    }

    public static void SetSound(bool isOn) => isOnSound = isOn;

    public static bool FloatEquals(float a, float b) => MathF.Abs(a - b) < maxFloatEqualOffset;
}
