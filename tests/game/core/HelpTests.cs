/*
 * Drags the help pages with a simulated finger and checks where they settle. A test opens the Help
 * scene, drags through ScreenGame, lets a second pass for the pages to come to rest, then reads
 * currentPage and the X of pagesParent, which moves 1280 to the left for each page.
 */
using Roadworks.Core;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class HelpTests
{
    // Pixels dragged to the left, frames the drag takes (60 a second), the page it starts on and the page it ends on.
    [Theory]
    [InlineData(700f, 60, 0, 1)]
    [InlineData(500f, 60, 0, 0)]
    [InlineData(80f, 6, 0, 1)]
    [InlineData(-80f, 6, 2, 1)]
    [InlineData(80f, 6, 4, 4)]
    public void A_slow_drag_snaps_to_the_nearer_page_and_a_quick_flick_turns_one_within_the_pages(float left, int frames,
        int from, int to)
    {
        using var game = ScreenGame.On("Help");
        var help = game.Find<HelpControl>();
        help.TurnTo(from);
        game.Host.RunFor(1.0);
        var start = ScreenGame.CentreOf(help.SceneObject);

        // Half a page is 640, so 700 pixels over a second turns the page and 500 does not, while
        // 80 pixels in 6 frames turns it by speed alone.
        game.Drag(start, new Vector2(-left, 0f), frames);
        game.Host.RunFor(1.0);

        Assert.Equal(to, help.currentPage);
        Assert.Equal(-1280f * to, help.pagesParent!.anchoredPosition.X, 0.5f);
        Assert.Same(help.dotsLightSprite, help.dots[to]!.sprite);
    }

    [Fact]
    public void On_a_canvas_before_a_camera_the_pages_follow_the_finger_through_that_camera()
    {
        using var game = new ScreenGame();
        game.Host.Start("Help");
        var camera = new SceneObject("UICamera").AddComponent<Camera>(c =>
        {
            (c.orthographic, c.orthographicSize) = (true, 3.6f);
        });
        // The canvas is switched after the scene has started, so HelpControl must still end up
        // with this camera.
        var canvas = Objects.FindFirst<HelpControl>()!.GetComponentInParent<Canvas>()!.RootCanvas;
        (canvas.renderMode, canvas.worldCamera, canvas.planeDistance) = (CanvasMode.CameraPlane, camera, 10f);
        game.Host.Frames(3);
        var help = game.Find<HelpControl>();

        game.Drag(new Vector2(900f, 360f), new Vector2(-700f, 0f), 60);
        game.Host.RunFor(1.0);

        Assert.Same(camera, help.UICamera);
        Assert.Equal(1, help.currentPage);
        Assert.Equal(-1280f, help.pagesParent!.anchoredPosition.X, 0.5f);
    }
}
