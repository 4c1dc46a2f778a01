using System.Numerics;
using System.Runtime.InteropServices;
using Roadworks.Platform.Device;
using Roadworks.Platform.Input;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using SkiaSharp;

namespace Roadworks.Platform.UI;

/// <summary>
/// The state behind <see cref="Gui"/>: controls drawn by code on every interface pass, over the canvases, in the order
/// they are called. A control is known by its rectangle: it counts a pointer that went down inside it.
/// </summary>
internal sealed class ImmediateInterface(UiSystem ui, Engine engine)
{
    sealed class TextSlot
    {
        public TextRequest request;
        public TextPicture? picture;
        public Texture? texture;
    }

    readonly List<TextSlot> texts = [];
    readonly List<UiRect> drawn = [];
    readonly List<UiRect> drawnLastPass = [];
    readonly UiGeometry geometry = new();
    readonly List<int> indexScratch = [];
    int textSlot;
    bool inPass;
    bool clickedLast;
    string? focusKey;
    bool focusDrawn;
    readonly System.Text.StringBuilder editText = new();
    int caretAt;

    static Sprite? panel;
    static Texture? white;

    static Texture WhiteTexture => white ??= new Texture(1, 1, [255, 255, 255, 255]) { Mipmaps = false, Name = "White" };

    public int FontSize { get; set; } = 16;

    public Color TextColor { get; set; } = Color.White;

    public Color BoxColor { get; set; } = Color.Hex("#232832E6");

    public Color HoverColor { get; set; } = Color.Hex("#3A4252F0");

    public Color PressedColor { get; set; } = Color.Hex("#F2B705");

    public void Begin()
    {
        inPass = true;
        textSlot = 0;
        drawn.Clear();
    }

    public void End()
    {
        inPass = false;
        // A field that lost its caret without being drawn again (its panel closed) lets go of the keys too.
        if (focusKey is not null && !focusDrawn) focusKey = null;
        focusDrawn = false;
        engine.Input.KeysTaken = focusKey is not null;
        drawnLastPass.Clear();
        drawnLastPass.AddRange(drawn);
        if (textSlot < texts.Count) texts.RemoveRange(textSlot, texts.Count - textSlot);
    }

    /// <summary>Whether a screen point (from the bottom left) lies on a control drawn in the last pass.</summary>
    public bool Covers(Vector2 point) => drawnLastPass.Exists(r => r.Contains(point));

    public bool Button(UiRect topLeftRect, string label, bool repeat)
    {
        var r = ToScreen(topLeftRect);
        var (hovered, held, clicked) = Interaction(r);
        Panel(r, held ? PressedColor : hovered ? HoverColor : BoxColor);
        Text(r, label, TextAlign.Center, held ? Color.Hex("#1B1F27") : TextColor, bold: true);
        return repeat ? held : clicked;
    }

    /// <summary>A button in colours of the caller's: the fill brightens under the pointer and turns yellow while held.</summary>
    public bool Button(UiRect topLeftRect, string label, Color fill, Color text, TextAlign align, bool bold)
    {
        var r = ToScreen(topLeftRect);
        var (hovered, held, _) = Interaction(r);
        var clicked = clickedLast;
        if (held) fill = PressedColor;
        else if (hovered) fill = Lighter(fill);
        if (fill.a > 0f) Panel(r, fill);
        Text(r, label, align, held ? Color.Hex("#1B1F27") : text, bold, oneLine: true);
        return clicked;
    }

    /// <summary>A filled panel that also catches the pointer, so that nothing under it gets a press.</summary>
    public void Fill(UiRect topLeftRect, Color color)
    {
        var r = ToScreen(topLeftRect);
        drawn.Add(r);
        Panel(r, color);
    }

    public void Label(UiRect topLeftRect, string text, Color color, TextAlign align, bool bold) =>
        Text(ToScreen(topLeftRect), text, align, color, bold, oneLine: true);

    /// <summary>
    /// A one-line field known by <paramref name="key"/>: a click puts the caret at its end; typed characters, Backspace,
    /// Delete, the arrows, Home and End edit; Return or a press elsewhere hands back the edited text, Escape drops it.
    /// </summary>
    public bool TextField(string key, UiRect topLeftRect, string text, out string edited)
    {
        var r = ToScreen(topLeftRect);
        var (hovered, _, _) = Interaction(r);
        edited = text;
        var focused = focusKey == key;
        if (!focused && clickedLast)
        {
            focusKey = key;
            editText.Clear().Append(text);
            caretAt = editText.Length;
            focused = true;
        }
        var done = false;
        if (focused)
        {
            var input = engine.Input;
            foreach (var ch in input.TypedText)
                if (!char.IsControl(ch)) editText.Insert(caretAt++, ch);
            if (input.PressedForText(Key.Backspace) && caretAt > 0) editText.Remove(--caretAt, 1);
            if (input.PressedForText(Key.Delete) && caretAt < editText.Length) editText.Remove(caretAt, 1);
            if (input.PressedForText(Key.LeftArrow)) caretAt = Math.Max(0, caretAt - 1);
            if (input.PressedForText(Key.RightArrow)) caretAt = Math.Min(editText.Length, caretAt + 1);
            if (input.PressedForText(Key.Home)) caretAt = 0;
            if (input.PressedForText(Key.End)) caretAt = editText.Length;
            var pressedElsewhere = false;
            foreach (var p in ui.Pointers)
                if (p.pressedThisFrame && !r.Contains(p.PressPosition)) pressedElsewhere = true;
            if (input.PressedForText(Key.Escape)) focusKey = null;
            else if (input.PressedForText(Key.Return) || pressedElsewhere)
            {
                edited = editText.ToString();
                focusKey = null;
                done = true;
            }
        }
        var editing = focusKey == key;
        if (editing) focusDrawn = true;
        Panel(r, editing ? Color.Hex("#11141AF8") : hovered ? Color.Hex("#2E3440F0") : Color.Hex("#1A1E26F0"));
        var shown = text;
        if (editing)
        {
            // The caret blinks on real time, and the text is drawn again only when it shows or hides.
            var on = (int)(engine.Clock.RealtimeSinceStartup * 2) % 2 == 0;
            shown = editText.ToString().Insert(caretAt, on ? "|" : " ");
        }
        Text(r, shown, TextAlign.Left, TextColor, false, oneLine: true);
        if (editing) Outline(r, PressedColor);
        return done;
    }

    /// <summary>Whether a field of the interface holds the caret, so that keys are typing rather than driving.</summary>
    public bool IsTyping => focusKey is not null;

    void Outline(UiRect r, Color color)
    {
        var w = MathF.Max(1f, MathF.Round(ui.DisplayScale * 1.5f));
        geometry.Reset(1f);
        geometry.Texture = WhiteTexture;
        var uv = new Vector4(0.5f, 0.5f, 0.5f, 0.5f);
        geometry.AddRect(new UiRect(r.x, r.y, r.width, w), uv, color);
        geometry.AddRect(new UiRect(r.x, r.YMax - w, r.width, w), uv, color);
        geometry.AddRect(new UiRect(r.x, r.y, w, r.height), uv, color);
        geometry.AddRect(new UiRect(r.XMax - w, r.y, w, r.height), uv, color);
        Flush();
    }

    static Color Lighter(Color c) =>
        c.a <= 0f ? Color.Hex("#FFFFFF1A") : new Color(MathF.Min(1, c.r + 0.08f), MathF.Min(1, c.g + 0.08f), MathF.Min(1, c.b + 0.08f), MathF.Max(c.a, 0.9f));

    public void Box(UiRect topLeftRect, string text)
    {
        var r = ToScreen(topLeftRect);
        Panel(r, BoxColor);
        if (text.Length > 0) Text(r, text, TextAlign.Top, TextColor, bold: true);
    }

    public void Label(UiRect topLeftRect, string text) => Text(ToScreen(topLeftRect), text, TextAlign.TopLeft, TextColor, false);

    void RequirePass()
    {
        if (!inPass) throw new InvalidOperationException("immediate-mode controls can only be drawn during the interface pass");
    }

    UiRect ToScreen(UiRect r)
    {
        RequirePass();
        return new UiRect(r.x, Screen.Height - r.y - r.height, r.width, r.height);
    }

    (bool hovered, bool held, bool clicked) Interaction(UiRect r)
    {
        drawn.Add(r);
        var hovered = r.Contains(engine.Input.MousePosition);
        var held = false;
        var clicked = false;
        foreach (var p in ui.Pointers)
        {
            if (!r.Contains(p.PressPosition)) continue;
            var now = p.IsDown ? p.Position : p.releasePosition;
            if ((p.IsDown || p.pressedThisFrame) && r.Contains(now)) held = true;
            if (p.releasedThisFrame && r.Contains(p.releasePosition)) clicked = true;
        }
        clickedLast = clicked;
        return (hovered, held, clicked);
    }

    void Panel(UiRect r, Color color)
    {
        panel ??= MakePanel();
        geometry.Reset(1f);
        geometry.Texture = panel.Texture;
        ImageShapes.Sliced(geometry, r, panel, ui.DisplayScale * 0.5f, true, color);
        Flush();
    }

    void Text(UiRect r, string text, TextAlign align, Color color, bool bold, bool oneLine = false)
    {
        if (text.Length == 0) return;
        var scale = ui.DisplayScale;
        var inset = 6f * scale;
        var box = new UiRect(r.x + inset, r.y + inset * 0.5f, Math.Max(0, r.width - 2 * inset), Math.Max(0, r.height - inset));
        var request = new TextRequest(text, !oneLine, Font.Default, FontSize * scale, bold, false, align,
            oneLine ? TextWrap.Overflow : TextWrap.Wrap, TextVerticalOverflow.Overflow, 1f, false, 0, 0,
            (int)MathF.Ceiling(box.width), (int)MathF.Ceiling(box.height), color with { a = 1f });
        if (textSlot == texts.Count) texts.Add(new TextSlot());
        var slot = texts[textSlot++];
        if (slot.picture is null || slot.request != request)
        {
            slot.picture = TextRasterizer.Render(oneLine ? Shortened(request) : request);
            slot.request = request;
            if (slot.texture is null)
                slot.texture = new Texture(slot.picture.width, slot.picture.height, slot.picture.pixels) { Mipmaps = false };
            else slot.texture.Replace(slot.picture.width, slot.picture.height, slot.picture.pixels);
        }
        var pic = slot.picture;
        var x = MathF.Round(box.x) + pic.offsetX;
        var y = MathF.Round(box.YMax) - request.boxHeight + pic.offsetY;
        geometry.Reset(1f);
        geometry.Texture = slot.texture!;
        geometry.AddRect(new UiRect(x, y, pic.width, pic.height), new Vector4(0, 0, 1, 1), new Color(1, 1, 1, color.a));
        Flush();
    }

    /// <summary>
    /// The request with its text cut to what fits on one line of its box, ending in an ellipsis when anything was cut.
    /// It measures, so it runs only when a slot's text changes, not every pass.
    /// </summary>
    static TextRequest Shortened(TextRequest request)
    {
        var text = request.text;
        if (TextRasterizer.Measure(request).width <= request.boxWidth) return request;
        int low = 0, high = text.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (TextRasterizer.Measure(request with { text = text[..mid].TrimEnd() + "…" }).width <= request.boxWidth) low = mid;
            else high = mid - 1;
        }
        return request with { text = text[..low].TrimEnd() + "…" };
    }

    void Flush()
    {
        var start = ui.DrawList.Vertices.Count;
        foreach (var v in geometry.vertices) ui.DrawList.AddVertex(v);
        indexScratch.Clear();
        foreach (var i in geometry.indices) indexScratch.Add(start + i);
        ui.DrawList.AddIndices(geometry.Texture, null, CollectionsMarshal.AsSpan(indexScratch));
    }

    /// <summary>A white rounded square, drawn at twice the size it shows so that its corners stay smooth.</summary>
    static Sprite MakePanel()
    {
        const int size = 48;
        const float radius = 14f;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(new SKRect(0, 0, size, size), radius, radius, paint);
        }
        var pixels = new byte[size * size * 4];
        unsafe
        {
            fixed (byte* p = pixels)
                bitmap.PeekPixels().ReadPixels(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                    (IntPtr)p, size * 4);
        }
        var texture = new Texture(size, size, pixels) { Mipmaps = false, Name = "Panel" };
        return new Sprite(texture) { Border = new Vector4(18, 18, 18, 18) };
    }
}
