using Roadworks.Content.Sounds;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;
using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>
/// The one kit that makes every screen: a scaled canvas, rounded charcoal panels, machine-yellow main buttons, dark
/// secondary buttons, white bold labels, drawn icons and the hazard band. Buttons answer to hover with a brighter tint,
/// to a press by sinking a little with a click, and to release by springing back.
/// </summary>
internal static class ScreenKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    const float Radius = 16f;

    static Sprite? panel, yellow, dark, slate, band, shade, dotLit, dotDark;

    static Sprite PanelSprite => panel ??= Rounded("Panel", ScreenColors.Charcoal, ScreenColors.CharcoalEdge, null, 22f);

    static Sprite YellowSprite => yellow ??=
        Rounded("ButtonYellow", ScreenColors.MachineYellow, null, ScreenColors.YellowLip, Radius);

    static Sprite DarkSprite => dark ??= Rounded("ButtonDark", ScreenColors.CharcoalLight, ScreenColors.CharcoalEdge,
        ScreenColors.SlateLip, Radius);

    /// <summary>The faces of the main button and of a closed one, for tiles that change with their state.</summary>
    public static Sprite YellowFace => YellowSprite;

    public static Sprite SlateFace => slate ??= Rounded("ButtonSlate", ScreenColors.Slate, ScreenColors.CharcoalEdge,
        ScreenColors.SlateLip, Radius);

    public static Sprite DarkFace => DarkSprite;

    /// <summary>Page dots: the current page's in yellow, the others in slate.</summary>
    public static Sprite Dot(bool lit) => lit
        ? dotLit ??= DotSprite("DotLit", ScreenColors.MachineYellow)
        : dotDark ??= DotSprite("DotDark", ScreenColors.Slate);

    static Sprite DotSprite(string name, SKColor colour) => ScreenArt.PaintUnits(name, 20f, 20f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawCircle(10, 10, 9, paint);
    });

    /// <summary>A rounded rectangle 64 units square, sliced to serve any size; a lip is a darker band along its foot.</summary>
    static Sprite Rounded(string name, SKColor fill, SKColor? edge, SKColor? lip, float radius) =>
        ScreenArt.PaintUnits(name, 64f, 64f, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            var body = new SKRect(1, 1, 63, 63);
            if (lip is { } under)
            {
                paint.Color = under;
                canvas.DrawRoundRect(body, radius, radius, paint);
                body.Bottom -= 5f;
            }
            paint.Color = fill;
            canvas.DrawRoundRect(body, radius, radius, paint);
            if (edge is not { } line) return;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2f;
            paint.Color = line;
            body.Inflate(-1f, -1f);
            canvas.DrawRoundRect(body, radius - 1f, radius - 1f, paint);
        }, border: new Vector4(radius + 4f));

    /// <summary>
    /// The menus' tune on a source of the screen's own, which the screen starts as the music switch allows. It takes up
    /// the tune where the last screen left it, so going from menu to menu does not start the music over.
    /// </summary>
    public static SoundSource MenuMusic()
    {
        var music = new SceneObject("Music");
        var source = music.AddComponent<SoundSource>(s =>
        {
            s.clip = SoundBank.MenuTune;
            s.playOnAwake = false;
            s.loop = true;
        });
        source.Time = TunePlace.Resume(source.clip!.Length);
        music.AddComponent<TunePlace>();
        return source;
    }

    /// <summary>The root of a screen: laid out for 1280 x 720 and scaled to the window by width and height alike.</summary>
    public static UiRectangle Screen(string name, int sortingOrder = 0)
    {
        var root = Rect(name, null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.SceneObject.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        root.SceneObject.AddComponent<CanvasSizer>(s => s.matchWidthOrHeight = 0.5f);
        return root;
    }

    public static UiRectangle Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiPieces.Rect(name, parent, anchor, position, size);

    public static UiRectangle Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position,
        Vector2 size) => UiPieces.Rect(name, parent, anchorMin, anchorMax, position, size);

    /// <summary>A rectangle filling its parent, less the insets.</summary>
    public static UiRectangle Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static Image Picture(UiRectangle rect, Sprite? sprite, Color? color = null, bool catchesPointer = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        image.raycastTarget = catchesPointer;
        image.preserveAspect = sprite is not null && sprite.Border == Vector4.Zero;
        if (sprite is not null && sprite.Border != Vector4.Zero) image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>A rounded charcoal panel.</summary>
    public static UiRectangle Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Picture(rect, PanelSprite, new Color(1f, 1f, 1f, 0.96f), catchesPointer: true);
        return rect;
    }

    public static Text Label(UiRectangle rect, string text, int fontSize, Color? color = null,
        TextAlign align = TextAlign.Center, bool bold = true)
    {
        var label = rect.SceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.White;
        label.raycastTarget = false;
        label.bold = bold;
        label.alignment = align;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = Math.Max(10, fontSize / 2);
        return label;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = true) =>
        Label(Rect(name, parent, anchor, position, size), text, fontSize, color, align, bold);

    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite sprite,
        Color? color = null) => Picture(Rect(name, parent, anchor, position, new Vector2(size)), sprite, color);

    /// <summary>A machine-yellow main button with a charcoal label and an optional icon before it.</summary>
    public static Button MainButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Sprite? icon = null, int fontSize = 34)
    {
        var (rect, button) = ButtonBase(name, parent, anchor, position, size, YellowSprite);
        var ink = ScreenColors.Charcoal.ToColor();
        var textLeft = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.5f;
            Icon("Icon", rect, Centre, new Vector2(-size.X / 2f + size.Y * 0.55f, 2.5f), iconSize, icon, ink);
            textLeft = size.Y * 0.45f;
        }
        Label("Label", rect, Centre, new Vector2(textLeft / 2f, 2.5f), new Vector2(size.X - textLeft - 24f, size.Y - 12f), label,
            fontSize, ink);
        return button;
    }

    /// <summary>A dark button with a white icon, for secondary actions.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite icon)
    {
        var (rect, button) = ButtonBase(name, parent, anchor, position, new Vector2(size), DarkSprite);
        Icon("Icon", rect, Centre, new Vector2(0f, 2.5f), size * 0.56f, icon);
        return button;
    }

    /// <summary>A dark button with a white label.</summary>
    public static Button DarkButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        int fontSize = 26)
    {
        var (rect, button) = ButtonBase(name, parent, anchor, position, size, DarkSprite);
        Label("Label", rect, Centre, new Vector2(0f, 2.5f), size - new Vector2(20f, 12f), label, fontSize);
        return button;
    }

    /// <summary>A button on a sprite: tints for hover and press, a sink while held, and a click on the press.</summary>
    public static (UiRectangle rect, Button button) ButtonBase(string name, Transform parent, Vector2 anchor,
        Vector2 position, Vector2 size, Sprite? sprite)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var image = Picture(rect, sprite, catchesPointer: true);
        var button = rect.SceneObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = image;
            b.colors = new ColorTints
            {
                normalColor = new Color(0.93f, 0.93f, 0.93f),
                highlightedColor = Color.White,
                pressedColor = new Color(0.8f, 0.8f, 0.8f),
                disabledColor = new Color(0.55f, 0.55f, 0.55f, 0.6f),
                fadeDuration = 0.08f,
            };
        });
        rect.SceneObject.AddComponent<ButtonScaleTween>(t =>
        {
            t.scaleTarget = new Vector3(0.94f);
            t.tweenTime = 0.12f;
        });
        rect.SceneObject.AddComponent<ButtonSound>(s => s.click = SoundBank.Click);
        return (rect, button);
    }

    /// <summary>The hazard band along the top or bottom edge of a screen.</summary>
    public static Image HazardBand(string name, Transform parent, bool top, float height = 18f)
    {
        // 27 whole stripe pairs of 48 pixels, so that the band tiles with no seam.
        band ??= ScreenArt.HazardBand("HazardBand", 1296, 24);
        var anchorMin = top ? new Vector2(0f, 1f) : Vector2.Zero;
        var anchorMax = top ? Vector2.One : new Vector2(1f, 0f);
        var rect = Rect(name, parent, anchorMin, anchorMax, new Vector2(0f, top ? -height / 2f : height / 2f),
            new Vector2(0f, height));
        var image = Picture(rect, band);
        image.preserveAspect = false;
        image.type = ImageType.Tiled;
        return image;
    }

    /// <summary>A soft dark wash from an edge, behind text that stands over the 3D scene.</summary>
    public static Image Shade(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size,
        bool fromTop)
    {
        shade ??= ScreenArt.PaintUnits("Shade", 8f, 64f, canvas =>
        {
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64),
                [ScreenColors.StripeDark.WithAlpha(130), ScreenColors.StripeDark.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, 8, 64), paint);
        }, density: 2f);
        var rect = Rect(name, parent, anchorMin, anchorMax, position, size);
        var image = Picture(rect, shade);
        image.preserveAspect = false;
        if (!fromTop) rect.LocalScale = new Vector3(1f, -1f, 1f);
        return image;
    }
}
