using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.Content.Level;

/// <summary>Small key caps for the keyboard hints beside the controls: a letter or word, or an arrow.</summary>
internal static class KeyCaps
{
    public const float Height = 30f;

    static readonly Dictionary<string, Sprite> made = [];

    /// <summary>The width of a cap: square for a letter or an arrow, wider for a word.</summary>
    public static float Width(string label) => label.Length > 1 && !IsArrow(label) ? 22f + 11f * label.Length : Height;

    /// <summary>A cap with <paramref name="label"/> on it; "up", "down", "left" and "right" draw an arrow.</summary>
    public static Sprite Cap(string label)
    {
        if (made.TryGetValue(label, out var sprite)) return sprite;
        var width = Width(label);
        return made[label] = ScreenArt.PaintUnits("Key" + label, width, Height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = ScreenColors.SlateLip };
            var rect = new SKRect(1, 1, width - 1, Height - 1);
            canvas.DrawRoundRect(rect, 6, 6, paint);
            rect.Bottom -= 4;
            paint.Color = SKColor.Parse("#F4F1E8");
            canvas.DrawRoundRect(rect, 6, 6, paint);
            if (!IsArrow(label))
            {
                TypeFaces.Centred(canvas, label, rect.MidX, rect.MidY, 16f, rect.Width - 6f, ScreenColors.Charcoal);
                return;
            }
            var turn = label switch { "up" => 0f, "right" => 90f, "down" => 180f, _ => 270f };
            canvas.Save();
            canvas.RotateDegrees(turn, rect.MidX, rect.MidY);
            paint.Color = ScreenColors.Charcoal;
            ScreenArt.DrawPolygon(canvas, paint, new(rect.MidX, rect.MidY - 7), new(rect.MidX + 7, rect.MidY + 5),
                new(rect.MidX - 7, rect.MidY + 5));
            canvas.Restore();
        });
    }

    static bool IsArrow(string label) => label is "up" or "down" or "left" or "right";
}
