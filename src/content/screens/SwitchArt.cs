/*
 * Paints each switch face when it is first asked for and keeps the sprite, so later calls for that
 * state share it.
 */
using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The two faces of an on/off switch: a yellow pill with its knob right, a slate one with its knob left.</summary>
internal static class SwitchArt
{
    static Sprite? on, off;

    public static Sprite Switch(bool isOn) => isOn ? on ??= Paint(true) : off ??= Paint(false);

    static Sprite Paint(bool isOn) => ScreenArt.PaintUnits(isOn ? "SwitchOn" : "SwitchOff", 120f, 54f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        var pill = new SKRect(2, 2, 118, 52);
        paint.Color = isOn ? ScreenColors.MachineYellow : ScreenColors.Slate;
        canvas.DrawRoundRect(pill, 25, 25, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = isOn ? ScreenColors.YellowShade : ScreenColors.CharcoalEdge;
        canvas.DrawRoundRect(pill, 25, 25, paint);
        // The same paint is still set to stroke from the rim, and without this the knob would be
        // only an outline.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.Black.WithAlpha(50);
        // Mirrored about 60, the middle: 91 + 20 stops 7 short of the pill's edge at 118, and 29 -
        // 20 stops 7 short of 2.
        var x = isOn ? 91f : 29f;
        // Drawn before the knob, which then hides all but a thin lower crescent of this shadow.
        canvas.DrawCircle(x, 29, 20, paint);
        paint.Color = isOn ? SKColors.White : ScreenColors.Muted;
        canvas.DrawCircle(x, 27, 20, paint);
    });
}
