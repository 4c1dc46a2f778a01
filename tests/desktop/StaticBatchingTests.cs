using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests;

public sealed class StaticBatchingTests
{
    [Fact]
    public void Static_pieces_are_merged_once_and_merged_again_only_when_their_set_changes()
    {
        var box = TestMeshes.Box(Vector3.One);
        var stone = new Material { Color = Color.Hex("#C9C4B8") };
        SceneObject Piece(Vector3 at)
        {
            var o = new SceneObject("piece");
            o.Transform.Position = at;
            o.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = box;
                r.material = stone;
                r.isStatic = true;
            });
            return o;
        }
        using var host = new HeadlessHost(engine => engine.Scenes.Define("Yard", _ =>
        {
            new SceneObject("camera").AddComponent<Camera>();
            for (var i = 0; i < 50; i++) Piece(new Vector3(i % 10 * 2f, 0f, 5f + i / 10 * 2f));
        }));
        host.Start("Yard");
        using var window = new GameWindow("Roadworks batching", 320, 200);
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.Frame();
                renderer.Render(host.Engine, 320, 200);
            }
        }

        Frames(3);
        Assert.Equal(1, renderer.StaticBuilds);
        var extra = Piece(new Vector3(0f, 0f, 30f));
        Frames(3);
        Assert.Equal(2, renderer.StaticBuilds);
        Objects.Destroy(extra);
        Frames(3);
        Assert.Equal(3, renderer.StaticBuilds);
        // Fifty pieces of one material in a few cells: a handful of draws, not fifty.
        Assert.InRange(renderer.DrawCalls, 1, 10);
    }

    [Fact]
    public void Pieces_strewn_thinly_share_wider_cells_so_that_a_draw_is_not_spent_on_a_few_triangles()
    {
        var post = TestMeshes.Box(new Vector3(0.2f, 1f, 0.2f));
        var paint = new Material { Color = Color.Hex("#35D07F") };
        using var host = new HeadlessHost(engine => engine.Scenes.Define("Field", _ =>
        {
            var camera = new SceneObject("camera");
            camera.Transform.Position = new Vector3(110f, 300f, 110f);
            camera.Transform.LookAt(new Vector3(110f, 0f, 110f));
            camera.AddComponent<Camera>(c => c.farClipPlane = 1000f);
            // Posts 45 m apart: each would have a 40 m cell, and a draw, of its own.
            for (var i = 0; i < 36; i++)
            {
                var o = new SceneObject("post");
                o.Transform.Position = new Vector3(i % 6 * 45f, 0.5f, i / 6 * 45f);
                o.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = post;
                    r.material = paint;
                    r.isStatic = true;
                });
            }
        }));
        host.Start("Field");
        using var window = new GameWindow("Roadworks batching", 320, 200);
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        host.Frame();
        renderer.Render(host.Engine, 320, 200);

        Assert.Equal(36 * 12, renderer.Triangles);
        Assert.InRange(renderer.DrawCalls, 1, 5);
    }
}
