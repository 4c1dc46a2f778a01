/*
 * Holds the palette that the sprite painters and the screen kit draw from, as SkiaSharp colours
 * parsed when the class is initialised. The strings give six hex digits and no alpha, so the
 * colours are opaque; a painter that wants translucency applies WithAlpha to a copy. ToColor
 * carries a colour over to the engine's own type for labels and tints.
 */
using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The colours of the screens.</summary>
internal static class ScreenColors
{
    public static readonly SKColor Charcoal = SKColor.Parse("#232832");
    public static readonly SKColor CharcoalLight = SKColor.Parse("#2E3440");
    public static readonly SKColor CharcoalEdge = SKColor.Parse("#3C4350");
    public static readonly SKColor Track = SKColor.Parse("#161A21");
    public static readonly SKColor TrackEdge = SKColor.Parse("#3A404C");
    public static readonly SKColor Slot = SKColor.Parse("#2B313C");
    public static readonly SKColor MachineYellow = SKColor.Parse("#FFB81C");
    public static readonly SKColor YellowShade = SKColor.Parse("#E39A00");
    public static readonly SKColor YellowLip = SKColor.Parse("#B97800");
    public static readonly SKColor StripeDark = SKColor.Parse("#1B1E24");
    public static readonly SKColor StarDark = SKColor.Parse("#444B58");
    public static readonly SKColor StarDarkRim = SKColor.Parse("#343A45");
    public static readonly SKColor Slate = SKColor.Parse("#3A414E");
    public static readonly SKColor SlateLip = SKColor.Parse("#262B34");
    public static readonly SKColor Muted = SKColor.Parse("#9AA3B2");
    public static readonly SKColor TargetGreen = SKColor.Parse("#35D07F");
    public static readonly SKColor DangerRed = SKColor.Parse("#E5484D");
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Scales byte channels to the range 0 to 1: #FFB81C becomes about (1, 0.722, 0.110, 1). The
    /// float divisor matters, since integer division would turn any channel below 255 into 0.
    /// </summary>
    public static Color ToColor(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
