/*
 * Checks where rectangles end up on screen, from their anchors, pivot, size and canvas scaling.
 * Most tests build a canvas and one or two rectangles, run a frame to apply the layout and compare
 * OnScreen's result, in pixels from the bottom left. Changes to the window, the offsets or the
 * position take another frame before they are compared. The last test puts the canvas in front of
 * a camera and goes through world corners instead.
 */
using System.Numerics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class LayoutTests
{
    // Screen, scaling, then a rectangle: anchor min and max, pivot, anchored position, size; then where it lands.
    [Theory]
    [InlineData(1280, 720, false, 0f, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1280, 720, false, 0f, 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 1170, 660, 100, 50)]
    [InlineData(800, 600, false, 0f, 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 690, 540, 100, 50)]
    [InlineData(800, 600, false, 0f, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 10, 10, 780, 580)]
    [InlineData(800, 600, true, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 0, 200, 100, 400, 268.75f, 125, 62.5f)]
    [InlineData(800, 600, true, 1f, 0, 0, 0, 0, 0, 0, 120, 60, 240, 120, 100, 50, 200, 100)]
    [InlineData(2560, 1440, true, 0.5f, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 10, 100, 40, 1180, 20, 200, 80)]
    [InlineData(1280, 720, true, 0f, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1280, 720)]
    public void A_rectangle_lands_where_its_anchors_pivot_and_scale_put_it(int screenW, int screenH, bool scaleWithScreen,
        float match, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var host = Host(screenW, screenH);
        // Scaling is relative to 1280 by 720, and match picks the side: 0 the width, 1 the height.
        // At 800 by 600 with match 0 the scale is 0.625, so a 200 by 100 box becomes 125 by 62.5,
        // and its left edge is 400 + 62.5 - 62.5 = 400.
        var canvas = Canvas(scaleWithScreen ? CanvasScaleMode.ScaleWithScreenSize : CanvasScaleMode.ConstantPixelSize, match);
        var rect = Rect(canvas, "Box", new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        host.Frame();

        var onScreen = OnScreen(rect);
        Assert.Equal(x, onScreen.x, 2);
        Assert.Equal(y, onScreen.y, 2);
        Assert.Equal(w, onScreen.width, 2);
        Assert.Equal(h, onScreen.height, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_and_the_window_when_it_is_resized()
    {
        using var host = Host();
        var canvas = Canvas();
        var panel = Rect(canvas, "Panel", Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(400, 200));
        // A strip along the panel's right edge, 50 wide and as high as the panel.
        var strip = Rect(panel, "Strip", new(1, 0), new(1, 1), new(1, 0.5f), Vector2.Zero, new(50, 0));
        host.Frame();
        // The panel's right edge is at 1280 - 20 = 1260 and the strip takes the last 50 pixels.
        // Its bottom is 720 - 20 - 200 = 500.
        Assert.Equal(new UiRect(1210, 500, 50, 200), OnScreen(strip));

        // Only the device's size changes here. Both rectangles hang from the top right corner, so
        // after the next frame the strip keeps its size and moves to 780 - 50 = 730 and 600 - 220
        // = 380.
        host.Engine.Device.ScreenWidth = 800;
        host.Engine.Device.ScreenHeight = 600;
        host.Frame();
        Assert.Equal(new UiRect(730, 380, 50, 200), OnScreen(strip));
    }

    [Fact]
    public void Offsets_and_sizes_set_through_the_helpers_agree_with_the_fields()
    {
        using var host = Host(800, 600);
        var canvas = Canvas();
        var box = Rect(canvas, "Box", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The box stretches over the whole canvas, so the offsets act as insets: 800 - 10 - 30 =
        // 760 wide and 600 - 20 - 40 = 540 high.
        box.offsetMin = new Vector2(10, 20);
        box.offsetMax = new Vector2(-30, -40);
        host.Frame();
        Assert.Equal(new UiRect(10, 20, 760, 540), OnScreen(box));

        // With both anchors on one point nothing stretches, and the offsets become plain corners:
        // (5, 5) and (5 + 64, 5 + 32).
        box.anchorMin = box.anchorMax = Vector2.Zero;
        box.pivot = Vector2.Zero;
        box.anchoredPosition = new Vector2(5, 5);
        box.SetSize(new Vector2(64, 32));
        host.Frame();
        Assert.Equal(new UiRect(5, 5, 64, 32), OnScreen(box));
        Assert.Equal(new Vector2(5, 5), box.offsetMin);
        Assert.Equal(new Vector2(69, 37), box.offsetMax);
    }

    [Fact]
    public void A_local_position_written_by_game_code_moves_the_rectangle_and_its_anchored_position()
    {
        using var host = Host();
        var canvas = Canvas();
        var bar = At(canvas, "Bar", 100, 100, 50, 10);
        host.Frame();

        // The loading bar moves its segments by their local x.
        bar.LocalPosition = bar.LocalPosition with { X = bar.LocalPosition.X + 75 };
        host.Frame();
        Assert.Equal(175, OnScreen(bar).x, 3);
        // The shift of 75 must show up in the anchored position too, or the two ways of moving a
        // rectangle would disagree.
        Assert.Equal(new Vector2(175, 100), bar.anchoredPosition);

        bar.anchoredPosition = new Vector2(10, 10);
        host.Frame();
        Assert.Equal(new UiRect(10, 10, 50, 10), OnScreen(bar));
    }

    [Fact]
    public void A_canvas_before_an_orthographic_camera_stands_in_the_world_and_still_takes_clicks_in_screen_pixels()
    {
        using var host = Host();
        var cameraObject = new SceneObject("UI camera");
        cameraObject.Transform.Position = new Vector3(10, 0, -50);
        var camera = cameraObject.AddComponent<Roadworks.Platform.Rendering.Camera>(c =>
        {
            c.orthographic = true;
            c.orthographicSize = 3.6f;
        });
        var canvas = Canvas();
        var settings = canvas.SceneObject.GetComponent<Canvas>()!;
        // The plane lies 10 in front of a camera at z -50, which gives the corners their z of -40.
        settings.renderMode = CanvasMode.CameraPlane;
        settings.worldCamera = camera;
        settings.planeDistance = 10;
        var clicks = 0;
        var button = Button(canvas, "wheel", 100, 100, 200, 200);
        button.onClick.AddListener(() => clicks++);
        host.Frame();

        // 7.2 world units over 720 pixels: the button's lower left corner is 5.4 left and 2.6 below the view's centre.
        var corners = ((UiRectangle)button.Transform).GetWorldCorners();
        Assert.Equal(new Vector3(10 - 5.4f, -2.6f, -40), corners[0], new Vector3Comparer(1e-3f));
        // The way through world space and back leaves small float errors, so the rectangle is
        // rounded before the exact comparison.
        Assert.Equal(new UiRect(100, 100, 200, 200), Round(OnCameraScreen(settings, corners)));

        host.Click(new Vector2(200, 200));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Corners 0 and 2 are lower left and upper right. Two corners are enough because the canvas is
    /// not turned.
    /// </summary>
    static UiRect OnCameraScreen(Canvas canvas, Vector3[] corners) =>
        UiRect.FromMinMax(canvas.ToScreen(corners[0]), canvas.ToScreen(corners[2]));

    static UiRect Round(UiRect r) => new(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height));

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
