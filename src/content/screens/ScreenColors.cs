using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The colours of the screens.</summary>
internal static class ScreenColors
{
    public static readonly SKColor Charcoal = SKColor.Parse("#232832");
    public static readonly SKColor Track = SKColor.Parse("#161A21");
    public static readonly SKColor TrackEdge = SKColor.Parse("#3A404C");
    public static readonly SKColor Slot = SKColor.Parse("#2B313C");
    public static readonly SKColor MachineYellow = SKColor.Parse("#FFB81C");
    public static readonly SKColor YellowShade = SKColor.Parse("#E39A00");
    public static readonly SKColor StripeDark = SKColor.Parse("#1B1E24");
}
