/*
 * Renders one static box behind a full-screen canvas and reads the renderer's counters to see what
 * the cover saves. Each Frame steps the headless engine first and then draws it into a real
 * window's GL context. The first frame runs with the cover up, the second with it switched off.
 */
using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;

namespace Roadworks.Desktop.Tests;

public sealed class CoveredScreenTests
{
    [Fact]
    public void Behind_an_opaque_loading_screen_the_world_is_merged_but_not_drawn_and_is_drawn_once_it_goes()
    {
        var box = TestMeshes.Box(Vector3.One);
        using var host = new HeadlessHost(width: 320, height: 200);
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 4f, -6f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();
        new SceneObject("piece").AddComponent<MeshRenderer>(r => (r.mesh, r.material, r.isStatic) = (box, new Material(), true));
        var screen = new SceneObject("Loading", new UiRectangle());
        screen.AddComponent<Canvas>(c => c.sortingOrder = 1000);
        var backdrop = new SceneObject("Backdrop", new UiRectangle { anchorMin = Vector2.Zero, anchorMax = Vector2.One });
        backdrop.Transform.SetParent(screen.Transform, false);
        backdrop.AddComponent<Image>(i => i.color = Color.Hex("#232832"));
        using var window = new GameWindow("Roadworks covered", 320, 200);
        // Disposal runs in reverse order of declaration, so the renderer goes while the window and
        // its GL context still exist.
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        void Frame()
        {
            host.Frame();
            renderer.Render(host.Engine, 320, 200);
        }

        Frame();
        Assert.Equal(0, renderer.DrawCalls);
        // The merge has to happen while the screen is covered, so that its cost falls within the
        // loading time.
        Assert.Equal(1, renderer.StaticBuilds);

        screen.SetActive(false);
        Frame();
        Assert.True(renderer.DrawCalls > 0);
        // Still one: uncovering the world draws the batch that was already built and does not
        // merge again.
        Assert.Equal(1, renderer.StaticBuilds);
    }
}
