using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.Content.Level;

/// <summary>
/// The driving controls, painted: the steering wheel, the two pedals and the gear lever's gate and knob. Each has a
/// light edge, so that it reads over sky and asphalt alike, and the wheel a yellow mark at its top, so that its turn shows.
/// </summary>
internal static class ControlArt
{
    public const float WheelSize = 240f;
    public static readonly Vector2 GasSize = new(104f, 196f);
    public static readonly Vector2 BrakeSize = new(132f, 150f);
    public static readonly Vector2 GateSize = new(112f, 210f);
    public const float KnobSize = 62f;

    /// <summary>Where the knob stands in the gate, from its middle: forward at the top, reverse at the bottom.</summary>
    public const float KnobTravel = 58f;

    static readonly SKColor Rubber = SKColor.Parse("#1E222A");
    static readonly SKColor RubberLight = SKColor.Parse("#4A5262");

    static Sprite? wheel, gate;
    static Texture? gas, brake, knob;

    public static Sprite Wheel => wheel ??= ScreenArt.PaintUnits("SteeringWheel", WheelSize, WheelSize, DrawWheel);

    public static Texture Gas => gas ??= Pedal("GasPedal", GasSize, ScreenColors.TargetGreen, ribs: 7);

    public static Texture Brake => brake ??= Pedal("BrakePedal", BrakeSize, ScreenColors.DangerRed, ribs: 5);

    public static Sprite Gate => gate ??= ScreenArt.PaintUnits("GearGate", GateSize.X, GateSize.Y, DrawGate);

    public static Texture Knob => knob ??= ScreenArt.PaintUnits("GearKnob", KnobSize, KnobSize, DrawKnob).Texture;

    static void DrawWheel(SKCanvas canvas)
    {
        const float c = WheelSize / 2f;
        const float rim = 96f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        // A light halo under everything, then the dark rim with grips and a lighter inner lip.
        paint.StrokeWidth = 38f;
        paint.Color = SKColors.White.WithAlpha(210);
        canvas.DrawCircle(c, c, rim, paint);
        paint.StrokeWidth = 32f;
        paint.Color = Rubber;
        canvas.DrawCircle(c, c, rim, paint);
        paint.StrokeWidth = 4f;
        paint.Color = RubberLight;
        canvas.DrawCircle(c, c, rim - 11f, paint);
        paint.StrokeWidth = 6f;
        paint.StrokeCap = SKStrokeCap.Round;
        for (var k = 0; k < 24; k++)
        {
            if (k is 0 or 23 or 1) continue;
            var a = k * MathF.PI / 12f;
            var (s, co) = (MathF.Sin(a), MathF.Cos(a));
            canvas.DrawLine(c + s * (rim + 6f), c - co * (rim + 6f), c + s * (rim + 12f), c - co * (rim + 12f), paint);
        }
        // The top mark: where the wheel stands shows at a glance.
        paint.StrokeWidth = 30f;
        paint.StrokeCap = SKStrokeCap.Butt;
        paint.Color = ScreenColors.MachineYellow;
        canvas.DrawArc(new SKRect(c - rim, c - rim, c + rim, c + rim), -104f, 28f, false, paint);

        // Three spokes, left, right and down, into the hub.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ScreenColors.CharcoalLight;
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(new SKRect(c - rim + 8f, c - 11f, c + rim - 8f, c + 15f), 8f));
        builder.AddRoundRect(new SKRoundRect(new SKRect(c - 13f, c, c + 13f, c + rim - 8f), 8f));
        using (var spokes = builder.Detach())
        {
            canvas.DrawPath(spokes, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 3f;
            paint.Color = Rubber;
            canvas.DrawPath(spokes, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Rubber;
        canvas.DrawCircle(c, c + 2f, 40f, paint);
        paint.Color = ScreenColors.CharcoalLight;
        canvas.DrawCircle(c, c, 36f, paint);
        paint.Color = ScreenColors.MachineYellow;
        canvas.DrawCircle(c, c, 21f, paint);
        paint.Color = ScreenColors.YellowShade;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4f;
        canvas.DrawCircle(c, c, 19f, paint);
    }

    /// <summary>A pedal plate: a coloured rim round dark rubber with ribs across, and a hinge at its foot.</summary>
    static Texture Pedal(string name, Vector2 size, SKColor rim, int ribs) =>
        ScreenArt.PaintUnits(name, size.X, size.Y, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            var plate = new SKRect(3f, 3f, size.X - 3f, size.Y - 14f);
            paint.Color = SKColors.White.WithAlpha(210);
            canvas.DrawRoundRect(Inflated(plate, 3f), 20f, 20f, paint);
            paint.Color = rim;
            canvas.DrawRoundRect(plate, 18f, 18f, paint);
            var face = Inflated(plate, -8f);
            paint.Color = Rubber;
            canvas.DrawRoundRect(face, 12f, 12f, paint);
            paint.Color = RubberLight;
            var pitch = (face.Height - 16f) / ribs;
            for (var k = 0; k < ribs; k++)
            {
                var y = face.Top + 8f + pitch * k + pitch * 0.25f;
                canvas.DrawRoundRect(new SKRect(face.Left + 10f, y, face.Right - 10f, y + pitch * 0.5f), 4f, 4f, paint);
            }
            // The hinge bar the pedal tilts about.
            paint.Color = ScreenColors.Slate;
            canvas.DrawRoundRect(new SKRect(size.X * 0.2f, size.Y - 16f, size.X * 0.8f, size.Y - 2f), 6f, 6f, paint);
        }).Texture;

    static SKRect Inflated(SKRect r, float by)
    {
        r.Inflate(by, by);
        return r;
    }

    /// <summary>The lever's gate: a dark plate with a slot between the forward and reverse stops.</summary>
    static void DrawGate(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var plate = new SKRect(3f, 3f, GateSize.X - 3f, GateSize.Y - 3f);
        paint.Color = SKColors.White.WithAlpha(170);
        canvas.DrawRoundRect(plate, 22f, 22f, paint);
        paint.Color = ScreenColors.Charcoal.WithAlpha(235);
        canvas.DrawRoundRect(Inflated(plate, -3f), 19f, 19f, paint);
        var x = SlotX;
        var middle = GateSize.Y / 2f;
        paint.Color = ScreenColors.Track;
        canvas.DrawRoundRect(new SKRect(x - 9f, middle - KnobTravel - 9f, x + 9f, middle + KnobTravel + 9f), 9f, 9f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2f;
        paint.Color = ScreenColors.TrackEdge;
        canvas.DrawRoundRect(new SKRect(x - 9f, middle - KnobTravel - 9f, x + 9f, middle + KnobTravel + 9f), 9f, 9f, paint);
    }

    /// <summary>The slot's distance from the gate's left edge; the letters of the gears stand to its right.</summary>
    public const float SlotX = 40f;

    static void DrawKnob(SKCanvas canvas)
    {
        const float c = KnobSize / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColors.White.WithAlpha(220);
        canvas.DrawCircle(c, c, c - 1f, paint);
        paint.Color = ScreenColors.YellowLip;
        canvas.DrawCircle(c, c + 2f, c - 4f, paint);
        paint.Color = ScreenColors.MachineYellow;
        canvas.DrawCircle(c, c - 1f, c - 6f, paint);
        paint.Color = SKColors.White.WithAlpha(90);
        canvas.DrawOval(new SKRect(c - 14f, c - 20f, c + 4f, c - 8f), paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3f;
        paint.Color = ScreenColors.YellowShade;
        canvas.DrawCircle(c, c - 1f, c - 16f, paint);
    }
}
