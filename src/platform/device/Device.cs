using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Device;

/// <summary>The device the game runs on: its platform, names, folders, clock and the services of its system.</summary>
public static class Device
{
    static DeviceState State => Engine.Current.Device;

    public static AppPlatform Platform => State.Platform;

    public static bool IsEditor => State.IsEditor;

    public static string ProductName => State.ProductName;

    public static string Identifier => State.Identifier;

    public static string Version => State.Version;

    public static int VersionCode => State.VersionCode;

    public static string UniqueIdentifier => State.UniqueIdentifier;

    public static string PersistentDataPath => State.PersistentDataPath;

    public static string TemporaryCachePath => State.TemporaryCachePath;

    public static string StreamingAssetsPath => State.StreamingAssetsPath;

    public static DateTime Now => State.LocalClock();

    public static DateTime UtcNow => State.LocalClock().ToUniversalTime();

    /// <summary>True on a desktop (Windows, macOS, Linux) or in a browser, where the keyboard drives.</summary>
    public static bool IsDesktopLike => Platform is AppPlatform.WindowsEditor or AppPlatform.WindowsPlayer or AppPlatform.OSXEditor
        or AppPlatform.OSXPlayer or AppPlatform.LinuxEditor or AppPlatform.LinuxPlayer or AppPlatform.WebGLPlayer;

    public static void OpenUrl(string url)
    {
        State.OpenedUrls.Add(url);
        State.UrlOpener(url);
    }

    public static void Vibrate() => State.Vibrations++;

    /// <summary>Asks the application to end after this frame.</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;
}

/// <summary>The screen: its size in pixels, density, orientation and sleep setting.</summary>
public static class Screen
{
    static DeviceState State => Engine.Current.Device;

    public static int Width => State.ScreenWidth;

    public static int Height => State.ScreenHeight;

    public static float Dpi => State.Dpi;

    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    public static bool AutorotateToPortrait
    {
        get => State.AutorotateToPortrait;
        set => State.AutorotateToPortrait = value;
    }

    public static bool AutorotateToPortraitUpsideDown
    {
        get => State.AutorotateToPortraitUpsideDown;
        set => State.AutorotateToPortraitUpsideDown = value;
    }

    public static bool AutorotateToLandscapeLeft
    {
        get => State.AutorotateToLandscapeLeft;
        set => State.AutorotateToLandscapeLeft = value;
    }

    public static bool AutorotateToLandscapeRight
    {
        get => State.AutorotateToLandscapeRight;
        set => State.AutorotateToLandscapeRight = value;
    }

    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }
}
