using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using SkiaSharp;

namespace Roadworks.Desktop.Tests;

public sealed class ShadowReuseTests
{
    const int Width = 320;
    const int Height = 200;

    /// <summary>The yard in a window, with a renderer and a way to count what a change made it draw.</summary>
    sealed class Yard : IDisposable
    {
        readonly HeadlessHost host;
        readonly GameWindow window;

        public Yard()
        {
            host = new HeadlessHost(engine => engine.Scenes.Define("Yard", Look.Build));
            host.Start("Yard");
            window = new GameWindow("Roadworks shadow reuse", Width, Height);
            Renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        }

        public LookScene Look { get; } = new();

        public SceneRenderer Renderer { get; }

        public Engine Engine => host.Engine;

        /// <summary>The shadow map's and the kept map's draws over a few frames after the change, each frame's too.</summary>
        public (int window, int kept) DrawsAfter(Action change, int frames = 3, Action? each = null)
        {
            var (window, kept) = (Renderer.ShadowDraws, Renderer.KeptShadowDraws);
            change();
            for (var i = 0; i < frames; i++)
            {
                each?.Invoke();
                host.Frame();
                Renderer.Render(host.Engine, Width, Height);
            }
            return (Renderer.ShadowDraws - window, Renderer.KeptShadowDraws - kept);
        }

        public SceneRenderer FreshRenderer() => new(window.Gl, GraphicsQuality.Low);

        public void Dispose()
        {
            Renderer.Dispose();
            window.Dispose();
            host.Dispose();
        }
    }

    [Fact]
    public void The_shadow_map_is_drawn_again_only_when_a_caster_or_the_camera_moves_and_the_kept_map_only_when_it_must()
    {
        using var yard = new Yard();
        var look = yard.Look;
        Assert.Equal((1, 1), yard.DrawsAfter(() => { }));
        Assert.Equal((0, 0), yard.DrawsAfter(() => { }));
        // The block moves: it is drawn over the kept map, which holds what stands still and is not drawn again.
        Assert.Equal((1, 0), yard.DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f)));
        Assert.Equal((3, 0), yard.DrawsAfter(() => { }, frames: 3, each: () => look.Block.Position += Vector3.UnitZ * 0.1f));
        // A few metres of driving move the window round the view inside the kept map; a long way moves the kept map.
        Assert.Equal((1, 0), yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 3f)));
        Assert.Equal((1, 0), yard.DrawsAfter(() => Objects.Destroy(look.Block.SceneObject)));
        Assert.Equal((0, 0), yard.DrawsAfter(() => { }));
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 150f)));
    }

    [Fact]
    public void A_caster_that_stands_still_joins_the_kept_map_and_leaves_it_when_it_moves()
    {
        using var yard = new Yard();
        var look = yard.Look;
        yard.DrawsAfter(() => { }, frames: StillCasters.StillFrames + 2);
        // The kept map moves with the camera and takes the still block in; from then on the block costs nothing.
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 150f)));
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Camera.Transform.Position -= new Vector3(0f, 0f, 150f)));
        Assert.Equal((1, 0), yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 2f)));
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f)));
        Assert.Equal((1, 0), yard.DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f)));
    }

    [Fact]
    public void A_caster_that_drove_off_the_kept_map_is_not_taken_in_again_at_its_next_short_stop()
    {
        using var yard = new Yard();
        var look = yard.Look;
        void RedrawKept()
        {
            yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 150f), frames: 1);
            Assert.Equal(1, yard.DrawsAfter(() => look.Camera.Transform.Position -= new Vector3(0f, 0f, 150f), frames: 1).kept);
        }
        yard.DrawsAfter(() => { }, frames: StillCasters.StillFrames + 2);
        RedrawKept();
        // Taken in, it drives off: the kept map must be drawn again without it.
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f), frames: 1));
        // It waits as long as before and the kept map is drawn meanwhile, but it stays over the map, so that
        // driving off again costs no drawing of the kept map.
        yard.DrawsAfter(() => { }, frames: StillCasters.StillFrames + 2);
        RedrawKept();
        Assert.Equal((1, 0), yard.DrawsAfter(() => look.Block.Position += new Vector3(0.5f, 0f, 0f), frames: 1));
    }

    [Fact]
    public void A_caster_trembling_on_its_springs_stays_in_the_kept_map_until_it_strays_a_centimetre()
    {
        using var yard = new Yard();
        var look = yard.Look;
        var rest = look.Block.Position;
        var up = 1f;
        void Tremble()
        {
            up = -up;
            look.Block.Position = rest + new Vector3(0.0003f, up * 0.0004f, 0f);
        }
        yard.DrawsAfter(() => { }, frames: StillCasters.StillFrames + 2, each: Tremble);
        // A long drive away and back draws the kept map again, which takes the block in.
        yard.DrawsAfter(() => look.Camera.Transform.Position += new Vector3(0f, 0f, 150f), frames: 1);
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Camera.Transform.Position -= new Vector3(0f, 0f, 150f), frames: 1));
        // Taken into the kept map, the trembling block costs no draw at all.
        Assert.Equal((0, 0), yard.DrawsAfter(() => { }, frames: 5, each: Tremble));
        // Creeping 4 mm a frame, it stays put in the shadows for two frames and leaves the kept map on the third.
        Assert.Equal((0, 0), yard.DrawsAfter(() => { }, frames: 2, each: () => look.Block.Position += Vector3.UnitX * 0.004f));
        Assert.Equal((1, 1), yard.DrawsAfter(() => look.Block.Position += Vector3.UnitX * 0.004f, frames: 1));
    }

    [Fact]
    public void A_shadow_map_copied_out_of_an_older_kept_map_shades_the_yard_as_one_drawn_afresh()
    {
        using var yard = new Yard();
        var look = yard.Look;
        yard.DrawsAfter(() => { });
        // The camera drives a little way and the block moves: the window slides over the kept map, which stays put.
        Assert.Equal(0, yard.DrawsAfter(() =>
        {
            look.Camera.Transform.Position += new Vector3(3.3f, 0f, 4.1f);
            look.Block.Position += new Vector3(-0.7f, 0f, 1.3f);
        }).kept);
        using var kept = Capture(yard.Renderer, yard.Engine);
        using var fresh = yard.FreshRenderer();
        using var afresh = Capture(fresh, yard.Engine);

        var differing = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (kept.GetPixel(x, y), afresh.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 6) differing++;
            }
        Assert.True(differing <= Width * Height / 1000, $"{differing} pixels differ");
    }

    static SKBitmap Capture(SceneRenderer renderer, Engine engine)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"roadworks-shadow-{Guid.NewGuid():N}.png");
        renderer.Render(engine, Width, Height);
        renderer.SaveScreenshot(shot, Width, Height);
        try
        {
            return SKBitmap.Decode(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
