namespace Roadworks.Platform.Device;

/// <summary>The kinds of platform the game can run on.</summary>
public enum AppPlatform
{
    WindowsEditor,
    WindowsPlayer,
    OSXEditor,
    OSXPlayer,
    LinuxEditor,
    LinuxPlayer,
    WebGLPlayer,
    Android,
    IPhonePlayer,
}

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,

    /// <summary>No orientation asked for.</summary>
    Undefined,
}

/// <summary>What the game knows of the device and the screen; a host or a test sets it.</summary>
public sealed class DeviceState
{
    internal DeviceState(string dataFolder)
    {
        PersistentDataPath = dataFolder;
        TemporaryCachePath = Path.Combine(dataFolder, "cache");
        Platform = OperatingSystem.IsWindows() ? AppPlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? AppPlatform.OSXPlayer
            : AppPlatform.LinuxPlayer;
    }

    public AppPlatform Platform { get; set; }

    public bool IsEditor { get; set; }

    /// <summary>
    /// Window pixels down the right side that a side panel (the editor's) keeps for itself; the screen the game sees and
    /// draws into is the rest of the window. The desktop host takes it off the width it reports.
    /// </summary>
    public int SideStripWidth { get; set; }

    public string ProductName { get; set; } = "Roadworks";

    public string Identifier { get; set; } = "com.roadworks.game";

    public string Version { get; set; } = "1.0";

    public int VersionCode { get; set; } = 1;

    /// <summary>A random identifier of this installation, made once and kept in the data folder.</summary>
    public string UniqueIdentifier
    {
        get => uniqueIdentifier ??= DeviceIdentity.LoadOrCreate(PersistentDataPath);
        set => uniqueIdentifier = value;
    }

    string? uniqueIdentifier;

    public string PersistentDataPath { get; set; }

    public string TemporaryCachePath { get; set; }

    /// <summary>The folder the game's own files are installed in.</summary>
    public string DataPath { get; set; } = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);

    /// <summary>The read-only folder of files shipped with the game, beside its own files.</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The local date and time; a test can be a phone at midnight on 31 December.</summary>
    public Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    public int ScreenWidth
    {
        get => screenWidth;
        set
        {
            screenWidth = value;
            FollowWindowShape();
        }
    }

    public int ScreenHeight
    {
        get => screenHeight;
        set
        {
            screenHeight = value;
            FollowWindowShape();
        }
    }

    int screenWidth = 1280;
    int screenHeight = 720;

    /// <summary>A desktop window has no sensor: one taller than wide is portrait, any other landscape.</summary>
    void FollowWindowShape()
    {
        if (Platform is AppPlatform.Android or AppPlatform.IPhonePlayer) return;
        Orientation = screenHeight > screenWidth ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    }

    public float Dpi { get; set; } = 96f;

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public bool AutorotateToPortrait { get; set; }

    public bool AutorotateToPortraitUpsideDown { get; set; }

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Seconds of inactivity before the screen sleeps; -1 never, -2 as the system says.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Opens an address in the system's browser or store; the host sets it.</summary>
    public Action<string> UrlOpener { get; set; } = _ => { };

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Shows a local folder in the system's file manager; the host sets it. No address from outside reaches it.</summary>
    public Action<string> FolderOpener { get; set; } = _ => { };

    public List<string> OpenedFolders { get; } = [];

    /// <summary>Whether an app with this package identifier is installed; a desktop has none, a test gives its answers.</summary>
    public Func<string, bool> InstalledApp { get; set; } = _ => false;

    /// <summary>Vibrations asked for; a desktop has no motor.</summary>
    public int Vibrations { get; set; }
}
