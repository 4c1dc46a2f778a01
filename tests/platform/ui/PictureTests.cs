/*
 * Paints whole screens into bitmaps and checks single pixels, so that layout, colours, text and
 * draw order are tested together. BuildScreen makes the shared scene, a frame fills the draw list,
 * and DrawListPainter turns it into a picture over a sky colour. The hover test reads the button's
 * tint instead of painting. Sample points are worked out from the sizes in BuildScreen, so a
 * change there means changing them too.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using SkiaSharp;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class PictureTests
{
    /// <summary>
    /// The shape is white so that each image's own colour tints it. The corner radius of 20 fits
    /// inside the border of 24, so slicing stretches only the straight parts.
    /// </summary>
    static Sprite RoundedPanel()
    {
        const int size = 64;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The inner block closes the canvas before the pixels are read from the bitmap.
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(new SKRect(0, 0, size, size), 20, 20, paint);
        }
        return new Sprite(new Texture(size, size, bitmap.Bytes)) { Border = new Vector4(24, 24, 24, 24), PixelsPerUnit = 200 };
    }

    /// <summary>A small screen: a panel with a title, a yellow button, a countdown circle and a coloured line.</summary>
    static void BuildScreen(out Image countdown)
    {
        var canvas = Canvas(CanvasScaleMode.ScaleWithScreenSize, 0.5f);
        var panelSprite = RoundedPanel();
        var panel = Rect(canvas, "Panel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(560, 380));
        panel.SceneObject.AddComponent<Image>(i =>
        {
            i.sprite = panelSprite;
            i.type = ImageType.Sliced;
            i.color = Color.Hex("#232832");
        });
        var title = Rect(panel, "Title", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -24), new(-48, 56));
        title.SceneObject.AddComponent<Text>(t =>
        {
            t.text = "LEVEL COMPLETE";
            t.fontSize = 40;
            t.bold = true;
            t.alignment = TextAlign.Center;
        });
        var line = Rect(panel, "Line", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -92), new(-48, 40));
        line.SceneObject.AddComponent<Text>(t =>
        {
            t.text = "Time left: <color=#F2B705><b>44.2</b></color> s — stars earned: 3";
            t.fontSize = 22;
            t.alignment = TextAlign.Center;
            t.color = Color.Hex("#C9CED8");
        });
        var circle = Rect(panel, "Countdown", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 10), new(110, 110));
        countdown = circle.SceneObject.AddComponent<Image>(i =>
        {
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Radial360;
            // Origin 2 is the top, so the circle fills from there and 0.7 leaves a gap of 30
            // percent.
            i.fillOrigin = 2;
            i.fillAmount = 0.7f;
            i.color = Color.Hex("#F2B705");
        });
        var button = Rect(panel, "Next", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 28), new(240, 72));
        button.SceneObject.AddComponent<Image>(i =>
        {
            i.sprite = panelSprite;
            i.type = ImageType.Sliced;
            i.color = Color.Hex("#F2B705");
        });
        button.SceneObject.AddComponent<Button>();
        var label = Rect(button, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        label.SceneObject.AddComponent<Text>(t =>
        {
            t.text = "NEXT";
            t.fontSize = 32;
            t.bold = true;
            t.alignment = TextAlign.Center;
            t.color = Color.Hex("#1B1F27");
            // Keeps the label, which covers the whole button, from taking the pointer in the
            // button's place.
            t.raycastTarget = false;
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1440)]
    public void A_screen_paints_its_panel_button_and_sharp_text(int width, int height)
    {
        using var host = Host(width, height);
        BuildScreen(out _);
        host.Frame();

        using var picture = DrawListPainter.Paint(host.Engine.Ui.DrawList, width, height, new SKColor(90, 140, 200));
        // Pictures are saved only when the variable names a folder, which must already exist.
        // Unset or empty, the test writes nothing.
        if (Environment.GetEnvironmentVariable("ROADWORKS_UI_PICTURES") is { Length: > 0 } folder)
            DrawListPainter.Save(picture, Path.Combine(folder, $"screen-{width}x{height}.png"));

        // Repeats the canvas's scaling at match 0.5, the geometric mean of the two ratios. For 800
        // by 600 these are 0.625 and 0.833, giving about 0.72; for 2560 by 1440 the scale is 2.
        var scale = MathF.Pow(2f, (MathF.Log2(width / 1280f) + MathF.Log2(height / 720f)) / 2f);
        var centre = new Vector2(width / 2f, height / 2f);
        // Takes canvas units from the screen's centre with y up, and flips y because the picture's
        // rows count from the top.
        SKColor At(float x, float y) => picture.GetPixel((int)(centre.X + x * scale), (int)(height - (centre.Y + y * scale)));
        // The panel is charcoal just inside its edge, the button yellow beside its label.
        Assert.Equal(new SKColor(0x23, 0x28, 0x32), At(-250, 0));
        // The panel's bottom edge is at -190 and the button starts 28 above it, so this point is 8
        // units inside the button and left of its label.
        Assert.Equal(new SKColor(0xF2, 0xB7, 0x05), At(-100, -190 + 36));
        // Sharp text has fully covered pixels: the title's strokes are pure white somewhere along its middle.
        var white = Enumerable.Range(-200, 400).Count(x => At(x, 190 - 24 - 28) == SKColors.White);
        // The samples run along y 138, the middle of the title's box: 190 less the gap of 24 and
        // half its height of 56. Text with only soft edges would have few pure white pixels or
        // none.
        Assert.True(white > 10, $"only {white} white pixels along the title");
    }

    [Fact]
    public void A_button_under_the_mouse_lightens_and_darkens_while_pressed()
    {
        using var host = Host();
        BuildScreen(out _);
        host.Frame();
        // Found by its path of object names, so renaming an object in BuildScreen breaks this
        // lookup.
        var image = Objects.Find("Canvas/Panel/Next")!.GetComponent<Image>()!;
        // At 1280 by 720 the scale is 1. The button spans x 520 to 760 and y 198 to 270, and the
        // point is (540, 206).
        var point = new Vector2(640 - 100, 360 - 190 + 36);

        host.MouseMove(point);
        // The tint is compared exactly below, so the run must last until it has settled.
        host.RunFor(0.2);
        var hover = image.Tint;
        host.MouseDown(point);
        host.RunFor(0.2);
        var pressed = image.Tint;

        var colors = image.GetComponent<Button>()!.colors;
        Assert.Equal(colors.highlightedColor, hover);
        Assert.Equal(colors.pressedColor, pressed);
    }

    sealed class TestCarControls : Component
    {
        protected internal override void OnInterface()
        {
            // Sizes are shares of the screen with y from the top. At 1280 by 720 "Backward" covers
            // x 1120 to 1280 and the lowest 180 rows.
            float w = Device.Screen.Width, h = Device.Screen.Height;
            Gui.Button(new UiRect(0, h - 50, w / 2, 50), "Speed : (0.0, 0.0, 12.5)-> Center :(0.0, 0.4, 0.1)");
            Gui.RepeatButton(new UiRect(0.875f * w, 0.5f * h, 0.125f * w, 0.25f * h), "Forward");
            Gui.RepeatButton(new UiRect(0.875f * w, 0.75f * h, 0.125f * w, 0.25f * h), "Backward");
            Gui.RepeatButton(new UiRect(0.75f * w, 0.75f * h, 0.125f * w, 0.25f * h), "Brake");
            Gui.Button(new UiRect(0, 0.5f * h, 0.125f * w, MathF.Floor(h / 4)), "Reset Vehicle");
        }
    }

    [Fact]
    public void The_immediate_mode_controls_paint_over_the_canvases_and_light_up_while_held()
    {
        using var host = Host();
        BuildScreen(out _);
        new SceneObject("controls").AddComponent<TestCarControls>();
        host.Frame();
        // Height 100 from the bottom is row 620, inside "Backward". The frame after it draws the
        // button as held.
        host.MouseDown(new Vector2(1200, 100));
        host.Frame();

        using var picture = DrawListPainter.Paint(host.Engine.Ui.DrawList, 1280, 720, new SKColor(90, 140, 200));
        if (Environment.GetEnvironmentVariable("ROADWORKS_UI_PICTURES") is { Length: > 0 } folder)
            DrawListPainter.Save(picture, Path.Combine(folder, "immediate.png"));
        // "Backward" is held and yellow; "Brake" beside it is the charcoal box over the sky.
        Assert.Equal(new SKColor(0xF2, 0xB7, 0x05), picture.GetPixel(1200, 720 - 160));
        var brake = picture.GetPixel(1040, 720 - 160);
        // The bare sky has red 90 and blue 200, so both limits fail if the box is not painted. The
        // point lies outside the panel, which ends at x 920.
        Assert.True(brake.Red < 60 && brake.Blue < 80, $"brake box is {brake}");
    }
}
