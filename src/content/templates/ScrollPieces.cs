using Roadworks.Content.Screens;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>A scrolling list in the game's look: a clipped window, content that grows with its layout, and a slim bar.</summary>
internal static class ScrollPieces
{
    public const float BarWidth = 14f;

    static Sprite? track, handle;

    static Sprite TrackSprite => track ??= Pill("ScrollTrack", ScreenColors.Track, ScreenColors.TrackEdge);

    static Sprite HandleSprite => handle ??= Pill("ScrollHandle", ScreenColors.MachineYellow, ScreenColors.YellowShade);

    static Sprite Pill(string name, SKColor fill, SKColor edge) => ScreenArt.PaintUnits(name, 16f, 64f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        var body = new SKRect(1, 1, 15, 63);
        canvas.DrawRoundRect(body, 7, 7, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = edge;
        canvas.DrawRoundRect(body, 7, 7, paint);
    }, border: new Vector4(8f));

    /// <summary>
    /// A list that scrolls up and down. The content is anchored along the top and sized to what its layout needs; the
    /// caller adds the layout. The window catches drags on the gaps between the entries.
    /// </summary>
    public static (ScrollView view, UiRectangle content, Scrollbar bar) Vertical(string name, Transform parent, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var viewport = Fill("Viewport", rect);
        viewport.Stretch(0f, 0f, BarWidth + 10f, 0f);
        Picture(viewport, null, Color.Clear, catchesPointer: true);
        viewport.SceneObject.AddComponent<ClipMask>();
        var content = Rect("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.pivot = new Vector2(0.5f, 1f);
        content.SceneObject.AddComponent<SizeFitter>();

        var barRect = Rect("Scrollbar", rect, new Vector2(1f, 0f), Vector2.One, new Vector2(-BarWidth / 2f, 0f),
            new Vector2(BarWidth, 0f));
        var trackImage = Picture(barRect, TrackSprite, catchesPointer: true);
        var area = Fill("SlidingArea", barRect);
        var handleRect = Fill("Handle", area);
        Picture(handleRect, HandleSprite, catchesPointer: true);
        var bar = barRect.SceneObject.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handleRect;
            // The view gives its bar 1 for the top of the content, so the handle starts at the top.
            b.direction = ScrollbarDirection.BottomToTop;
            b.targetGraphic = handleRect.SceneObject.GetComponent<Image>();
        });
        _ = trackImage;
        var view = rect.SceneObject.AddComponent<ScrollView>(v =>
        {
            v.content = content;
            v.viewport = viewport;
            v.horizontal = false;
            v.verticalScrollbar = bar;
        });
        return (view, content, bar);
    }
}
