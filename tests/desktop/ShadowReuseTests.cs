using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests;

public sealed class ShadowReuseTests
{
    [Fact]
    public void The_shadow_map_is_drawn_again_only_when_a_caster_or_the_camera_moves()
    {
        var look = new LookScene();
        using var host = new HeadlessHost(engine => engine.Scenes.Define("Yard", look.Build));
        host.Start("Yard");
        using var window = new GameWindow("Roadworks shadow reuse", 320, 200);
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        int DrawsAfter(Action change)
        {
            var before = renderer.ShadowDraws;
            change();
            for (var i = 0; i < 3; i++)
            {
                host.Frame();
                renderer.Render(host.Engine, 320, 200);
            }
            return renderer.ShadowDraws - before;
        }

        Assert.Equal(1, DrawsAfter(() => { }));
        Assert.Equal(0, DrawsAfter(() => { }));
        Assert.Equal(1, DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f)));
        Assert.Equal(1, DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 3f)));
        Assert.Equal(1, DrawsAfter(() => Objects.Destroy(look.Block.SceneObject)));
        Assert.Equal(0, DrawsAfter(() => { }));
    }
}
