/*
 * Draws small scenes of static boxes and reads the counters for merges, draws and triangles to
 * check when pieces are merged and what they share. Most of the tests go through a HeadlessHost, a
 * real GameWindow and a SceneRenderer; the host's frame runs first, then the renderer draws its
 * engine. Yard sets this up for three of them and hands back the first frame's counts, a way to
 * draw more frames and a scope that the caller must dispose. The last test leaves the renderer out
 * and gives lists of MeshRenderers straight to a StaticBatcher, so that it can compare the merged
 * meshes themselves.
 */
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
        // Every piece has the same mesh and material, so adding or removing one changes only the
        // set of static pieces, not their look.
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
            // Integer division makes rows of ten: piece 23 stands at x = 3 * 2 = 6 and z = 5 + 2 *
            // 2 = 9.
            for (var i = 0; i < 50; i++) Piece(new Vector3(i % 10 * 2f, 0f, 5f + i / 10 * 2f));
        }));
        host.Start("Yard");
        using var window = new GameWindow("Roadworks batching", 320, 200);
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        // Several frames are drawn after each change, so a renderer that merged on every frame
        // would push the count past the expected value.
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
        // The new piece stands well past the grid, whose last row is at z = 13. It must cost one
        // merge on its first frame and none on the two after it.
        var extra = Piece(new Vector3(0f, 0f, 30f));
        Frames(3);
        Assert.Equal(2, renderer.StaticBuilds);
        // Taking a piece away changes the set just as adding one does, so the count goes from 2 to
        // 3.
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
            // The camera hangs 300 m above a point close to the middle of the field, which runs
            // from 0 to 225 m both ways, so that all the posts are in view. The far plane at 1000
            // m lies well beyond the farthest post, about 340 m away.
            camera.Transform.Position = new Vector3(110f, 300f, 110f);
            camera.Transform.LookAt(new Vector3(110f, 0f, 110f));
            camera.AddComponent<Camera>(c => c.farClipPlane = 1000f);
            // Posts 45 m apart: each would have a 40 m cell, and a draw, of its own.
            for (var i = 0; i < 36; i++)
            {
                var o = new SceneObject("post");
                // Six posts to a row: post 8 stands at x = 2 * 45 = 90 and z = 1 * 45 = 45.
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

        // From above, each post shows its top and the two sides that face the camera; the rest face away.
        Assert.Equal(36 * 12 / 2, renderer.Triangles);
        // With a draw for each post this would be 36. The upper bound of five leaves the exact
        // width of the shared cells open.
        Assert.InRange(renderer.DrawCalls, 1, 5);
    }

    /// <summary>A yard of static boxes in one cell, a camera over them and, if asked, a sun; a frame drawn.</summary>
    static (int draws, int triangles, SceneRenderer renderer, Action frame, IDisposable scope) Yard(
        (Material material, bool casts)[] pieces, bool sun = false)
    {
        var box = TestMeshes.Box(Vector3.One);
        // The host, window and renderer are not in using statements because they outlive this
        // method: the caller gets them inside the scope, and the frame delegate goes on using
        // them.
        var host = new HeadlessHost(engine => engine.Scenes.Define("Yard", _ =>
        {
            var camera = new SceneObject("camera");
            camera.Transform.Position = new Vector3(2f, 6f, -6f);
            camera.Transform.LookAt(new Vector3(2f, 0f, 2f));
            camera.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
            if (sun)
            {
                var light = new SceneObject("sun");
                // LookAt from the origin to a point below it turns the light downwards and
                // slightly aslant.
                light.Transform.LookAt(new Vector3(0.3f, -1f, 0.4f));
                light.AddComponent<Light>(l => l.kind = LightKind.Directional);
            }
            for (var i = 0; i < pieces.Length; i++)
            {
                var (material, casts) = pieces[i];
                var o = new SceneObject("piece");
                // Three pieces to a row, two metres apart, so one-metre boxes leave gaps: piece 4
                // stands at x = 2 and z = 2.
                o.Transform.Position = new Vector3(i % 3 * 2f, 0.5f, i / 3 * 2f);
                o.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = box;
                    r.material = material;
                    r.castShadows = casts;
                    r.isStatic = true;
                });
            }
        }));
        host.Start("Yard");
        var window = new GameWindow("Roadworks batching", 320, 200);
        var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        void Frame()
        {
            host.Frame();
            renderer.Render(host.Engine, 320, 200);
        }
        // One frame is drawn before returning, so the counts in the tuple belong to the first
        // frame, which includes the first merge. Later counts have to be read from the renderer.
        Frame();
        return (renderer.DrawCalls, renderer.Triangles, renderer, Frame, new Scope(renderer, window, host));
    }

    /// <summary>
    /// Disposes its parts in the order they are given. Yard passes the renderer first, since it was
    /// built on the window's Gl and must go while the window still exists.
    /// </summary>
    sealed class Scope(params IDisposable[] parts) : IDisposable
    {
        public void Dispose()
        {
            foreach (var part in parts) part.Dispose();
        }
    }

    [Fact]
    public void Materials_that_differ_only_in_gloss_and_glow_share_a_draw_and_a_colour_or_a_picture_keeps_its_own()
    {
        var matt = new Material { Smoothness = 0.1f };
        var metal = new Material { Smoothness = 0.75f };
        var lamp = new Material { Smoothness = 0.7f, Emission = 0.6f };
        var red = new Material { Color = Color.Hex("#E5484D") };
        var striped = new Material { Texture = new Texture(4, 4) };

        // Only the number of draws leaves this helper, so the yard can be closed at once and each
        // call starts with a fresh window and renderer.
        static int Draws((Material, bool)[] pieces)
        {
            var (draws, _, _, _, scope) = Yard(pieces);
            scope.Dispose();
            return draws;
        }
        // Three pieces of one material give the base number, and the other cases are measured
        // against it, so the test does not depend on how many draws a frame needs besides.
        var alike = Draws([(matt, true), (matt, true), (matt, true)]);
        Assert.Equal(alike, Draws([(matt, true), (metal, true), (lamp, true)]));
        // The matt piece keeps the base draw, and the red and the striped one each add their own,
        // hence two more.
        Assert.Equal(alike + 2, Draws([(matt, true), (red, true), (striped, true)]));
    }

    [Fact]
    public void A_static_material_whose_gloss_changes_is_merged_again()
    {
        var metal = new Material { Smoothness = 0.75f };
        var (_, _, renderer, frame, scope) = Yard([(metal, true), (new Material(), true)]);
        using (scope)
        {
            // This is the second frame, since Yard has already drawn one; with nothing changed the
            // count must still be 1.
            frame();
            Assert.Equal(1, renderer.StaticBuilds);
            // The material object stays the same and only its value changes, so comparing
            // references would not notice it.
            metal.Smoothness = 0.2f;
            frame();
            Assert.Equal(2, renderer.StaticBuilds);
            // A value set by name must be noticed as well as one set through a property.
            metal.SetFloat("_white", 0.5f);
            frame();
            Assert.Equal(3, renderer.StaticBuilds);
        }
    }

    [Fact]
    public void Casting_and_quiet_pieces_share_the_camera_draw_but_only_the_casters_go_into_the_sun_map()
    {
        var stone = new Material();
        (Material, bool)[] pieces = [(stone, true), (stone, false), (stone, false)];
        // The same pieces without a sun give the number of triangles the camera sees, so that the
        // sun's share can be told apart. This yard is closed before the next one opens its window.
        var (_, seen, _, _, unlit) = Yard(pieces);
        unlit.Dispose();
        var (draws, triangles, _, _, scope) = Yard(pieces, sun: true);
        using (scope)
        {
            // The camera draws all three boxes in one run; the kept sun map, drawn on the first frame, only the caster.
            Assert.Equal(2, draws);
            // Twelve triangles are one whole box, two for each of six faces. With the two quiet
            // pieces in the map the difference would be 36.
            Assert.Equal(seen + 12, triangles);
        }
    }

    [Fact]
    public void Pieces_built_again_where_they_stood_keep_their_merge_and_a_changed_look_alone_is_merged_again()
    {
        var box = TestMeshes.Box(Vector3.One);
        var stone = new Material();
        var red = new Material { Color = Color.Hex("#E5484D") };
        using var host = new HeadlessHost();
        using var window = new GameWindow("Roadworks batching", 320, 200);
        using var batcher = new StaticBatcher(window.Gl);
        // Each load of a scene brings new renderers of the same pieces; this one with the red box where it is asked.
        List<MeshRenderer> Load(float redX)
        {
            MeshRenderer Piece(Material material, float x)
            {
                var o = new SceneObject("piece");
                o.Transform.Position = new Vector3(x, 0.5f, 0f);
                // Mesh, material and the static mark are set together in the callback; each call
                // makes a new object and renderer but reuses the same box and material.
                return o.AddComponent<MeshRenderer>(r => (r.mesh, r.material, r.isStatic) = (box, material, true));
            }
            return [Piece(stone, 0f), Piece(stone, 2f), Piece(red, redX)];
        }
        (GpuMesh stone, GpuMesh red) Merged(List<DrawItem> draws) =>
            (draws.First(d => d.material.Color == stone.Color).mesh, draws.First(d => d.material.Color == red.Color).mesh);

        // Merged finds each mesh by the colour of its draw, and First throws if a colour has no
        // draw, so a missing batch fails the test here.
        var first = Merged(batcher.Update(Load(4f)));
        // The renderers are new objects, but mesh, material and place match the first load, so no
        // build is counted and the same meshes come back.
        var again = Merged(batcher.Update(Load(4f)));
        Assert.Equal(1, batcher.Builds);
        Assert.Equal(first, again);

        // Only the red box moves, from x = 4 to 5. That counts as one build, yet the stone mesh
        // must be the very same object and only the red one new.
        var moved = Merged(batcher.Update(Load(5f)));
        Assert.Equal(2, batcher.Builds);
        Assert.Same(first.stone, moved.stone);
        Assert.NotSame(first.red, moved.red);
    }
}
