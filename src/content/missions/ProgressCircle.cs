using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Missions;
using SkiaSharp;
using Painter = Roadworks.Platform.Rendering.Painting.Canvas;

namespace Roadworks.Content.Missions;

/// <summary>
/// The parking progress circle of the HUD: a green ring that fills clockwise from the top over a dark disc with a white
/// edge, so that it reads on sky and on asphalt, and a parking sign (or a bulldozer) in its middle.
/// </summary>
public static class ProgressCircle
{
    const int Pixels = 256;
    static Sprite? disc, ring, parkingSign, bulldozer;

    /// <summary>The circle, <paramref name="size"/> points across, under a HUD rectangle; hidden until a bay is near.</summary>
    public static ParkingPercentState Build(Transform parent, Vector2 anchor, Vector2 position, float size = 132f)
    {
        disc ??= Paint("progress disc", DrawDisc);
        ring ??= Paint("progress ring", DrawRing);
        parkingSign ??= Paint("parking sign", DrawParkingSign);
        bulldozer ??= Paint("bulldozer sign", DrawBulldozer);

        var root = Rect("ParkingPercent", parent, anchor, position, new Vector2(size));
        Image(root, disc, Color.White);
        Image(Rect("Track", root, Half, Vector2.Zero, new Vector2(size)), ring, Color.White.WithAlpha(0.22f));
        var fill = Image(Rect("Fill", root, Half, Vector2.Zero, new Vector2(size)), ring, Palette.TargetGreen);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        fill.fillClockwise = true;
        fill.fillAmount = 0f;
        var icon = new Vector2(size * 0.5f);
        var parking = Image(Rect("ParkingIcon", root, Half, Vector2.Zero, icon), parkingSign, Color.White);
        var hole = Image(Rect("HoleIcon", root, Half, Vector2.Zero, icon), bulldozer, Color.White);
        hole.Enabled = false;
        return root.SceneObject.AddComponent<ParkingPercentState>(p =>
        {
            p.circleImage = fill;
            p.parkingItem = parking;
            p.bulldozerMissionItem = hole;
            // As far out as a bay's camera box reaches, so the carried arrow is gone before the bay's camera comes on.
            p.showPercentMaxDistance = 7.5f;
        });
    }

    static readonly Vector2 Half = new(0.5f, 0.5f);

    static UiRectangle Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new UiRectangle { anchorMin = anchor, anchorMax = anchor, anchoredPosition = position, sizeDelta = size };
        var o = new SceneObject(name, rect) { Layer = 5 };
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    static Image Image(UiRectangle rect, Sprite sprite, Color color) => rect.SceneObject.AddComponent<Image>(i =>
    {
        i.sprite = sprite;
        i.color = color;
        i.raycastTarget = false;
    });

    static Sprite Paint(string name, Action<SKCanvas> draw) =>
        new(Painter.Paint(Pixels, Pixels, null, draw, TextureWrap.Clamp, name)) { Name = name };

    const float Centre = Pixels / 2f;

    static void DrawDisc(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Charcoal.WithAlpha(0.82f).ToSk() };
        canvas.DrawCircle(Centre, Centre, Centre - 4f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5f;
        paint.Color = SKColors.White.WithAlpha(230);
        canvas.DrawCircle(Centre, Centre, Centre - 6.5f, paint);
    }

    /// <summary>The band that fills: inside the disc's white edge, with a gap of dark disc between them.</summary>
    static void DrawRing(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 24f,
            Color = SKColors.White,
        };
        canvas.DrawCircle(Centre, Centre, Centre - 30f, paint);
    }

    /// <summary>A bold white P, drawn as strokes so that it needs no font.</summary>
    static void DrawParkingSign(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 36f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = SKColors.White,
        };
        canvas.DrawLine(92f, 214f, 92f, 44f, paint);
        canvas.DrawLine(92f, 44f, 140f, 44f, paint);
        canvas.DrawLine(92f, 136f, 140f, 136f, paint);
        canvas.DrawArc(new SKRect(94f, 44f, 186f, 136f), 270f, 180f, false, paint);
    }

    /// <summary>A side view of a bulldozer: blade, body, cab and track, in white.</summary>
    static void DrawBulldozer(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(56f, 166f, 220f, 206f), 20f, 20f, paint);
        canvas.DrawRoundRect(new SKRect(70f, 110f, 200f, 160f), 8f, 8f, paint);
        canvas.DrawRoundRect(new SKRect(120f, 62f, 184f, 110f), 6f, 6f, paint);
        canvas.DrawRoundRect(new SKRect(24f, 112f, 44f, 206f), 6f, 6f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 12f;
        canvas.DrawLine(40f, 150f, 72f, 140f, paint);
        paint.Color = Palette.Charcoal.ToSk();
        paint.Style = SKPaintStyle.Fill;
        foreach (var x in new[] { 84f, 122f, 160f, 198f }) canvas.DrawCircle(x - 6f, 186f, 9f, paint);
        canvas.DrawRect(new SKRect(130f, 72f, 174f, 100f), paint);
    }
}
