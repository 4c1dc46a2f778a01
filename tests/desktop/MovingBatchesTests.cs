/*
 * Checks that small moving pieces of one look are merged into one draw, and that merged data is
 * let go when it is no longer drawn. Three of the tests build a street of pieces with its own
 * host, window and renderer, draw frames and read the renderer's counters or a picture. The fourth
 * drives the batches directly with draw items made by hand. A street lists the transforms of its
 * pieces in the order they were given, so a test can move one between two frames.
 */
using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using SkiaSharp;

namespace Roadworks.Desktop.Tests;

public sealed class MovingBatchesTests
{
    const int Width = 320;
    const int Height = 200;

    /// <summary>
    /// Must stand above Large, whose initialiser reads it: static fields are set in the order in
    /// which they are written.
    /// </summary>
    static readonly Mesh Box = TestMeshes.Box(Vector3.One);

    /// <summary>A box of many copies of itself, past the size that is merged.</summary>
    static readonly Mesh Large = Copies(Box, MovingBatches.MaxVertices / Box.Vertices.Length + 1);

    /// <summary>
    /// Joins copies of a mesh, all in the same place, into one mesh. Each copy's indices are
    /// shifted by the vertices before it: with 24 vertices, index 3 in the third copy becomes 51.
    /// Without the shift every copy would use the first one's vertices. Large asks for one copy
    /// more than the whole number that fits into MaxVertices, so it is sure to exceed it.
    /// </summary>
    static Mesh Copies(Mesh mesh, int count)
    {
        var n = mesh.Vertices.Length;
        var result = new Mesh
        {
            Vertices = [.. Enumerable.Repeat(mesh.Vertices, count).SelectMany(v => v)],
            Normals = [.. Enumerable.Repeat(mesh.Normals, count).SelectMany(v => v)],
            Triangles = [.. Enumerable.Range(0, count).SelectMany(k => mesh.Triangles.Select(t => t + k * n))],
        };
        result.Apply();
        return result;
    }

    sealed class Street : IDisposable
    {
        readonly HeadlessHost host;
        readonly GameWindow window;

        public Street(params (Mesh mesh, Material material, Vector3 at)[] pieces)
        {
            host = new HeadlessHost(engine => engine.Scenes.Define("Street", _ =>
            {
                var camera = new SceneObject("camera");
                camera.Transform.Position = new Vector3(0f, 0f, -10f);
                camera.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
                foreach (var (mesh, material, at) in pieces)
                {
                    var o = new SceneObject("piece");
                    o.Transform.Position = at;
                    o.AddComponent<MeshRenderer>(r =>
                    {
                        r.mesh = mesh;
                        r.material = material;
                    });
                    Pieces.Add(o.Transform);
                }
            }));
            host.Start("Street");
            window = new GameWindow("Roadworks moving batches", Width, Height);
            Renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        }

        public List<Transform> Pieces { get; } = [];

        public SceneRenderer Renderer { get; }

        /// <summary>
        /// Advances and renders one frame without reading it back, for a test that needs only the
        /// counters.
        /// </summary>
        public void Draw()
        {
            host.Frame();
            Renderer.Render(host.Engine, Width, Height);
        }

        /// <summary>
        /// Renders one frame and reads it back through a picture file, which is deleted even when
        /// decoding throws. The caller owns the bitmap and must dispose it.
        /// </summary>
        public SKBitmap Frame()
        {
            host.Frame();
            var shot = Path.Combine(Path.GetTempPath(), $"roadworks-moving-{Guid.NewGuid():N}.png");
            Renderer.Render(host.Engine, Width, Height);
            Renderer.SaveScreenshot(shot, Width, Height);
            try
            {
                return SKBitmap.Decode(shot);
            }
            finally
            {
                File.Delete(shot);
            }
        }

        public void Dispose()
        {
            // The renderer goes first, because it was made on the window's graphics context.
            Renderer.Dispose();
            window.Dispose();
            host.Dispose();
        }
    }

    /// <summary>
    /// The name of the extra piece and the draws expected with it. "alike" matches no named case in
    /// the test's switch, so nothing joins the three boxes.
    /// </summary>
    public static TheoryData<string, int> Streets => new()
    {
        // Matt, metal and a glowing lamp differ only in gloss and glow: one draw.
        { "alike", 1 },
        // A see-through piece is sorted on its own, and so is a piece too large to copy each frame.
        { "glass", 2 },
        { "large", 2 },
        { "red", 2 },
    };

    /// <summary>
    /// The three boxes make one draw between them, and an extra piece must add exactly one more.
    /// The counter is read after a single frame, whose picture is not looked at.
    /// </summary>
    [Theory]
    [MemberData(nameof(Streets))]
    public void Small_moving_pieces_of_one_look_are_drawn_in_one_draw(string extra, int draws)
    {
        var matt = new Material { Smoothness = 0.1f };
        var metal = new Material { Smoothness = 0.75f };
        var lamp = new Material { Smoothness = 0.7f, Emission = 0.6f };
        var glass = new Material { Transparent = true, Color = new Color(1f, 1f, 1f, 0.5f) };
        var red = new Material { Color = Color.Hex("#E5484D") };
        (Mesh, Material, Vector3)[] pieces =
        [
            (Box, matt, new Vector3(-2f, 0f, 0f)), (Box, metal, Vector3.Zero), (Box, lamp, new Vector3(2f, 0f, 0f)),
            .. extra switch
            {
                "glass" => [(Box, glass, new Vector3(0f, 2f, 0f))],
                "large" => [(Large, matt, new Vector3(0f, 2f, 0f))],
                "red" => new (Mesh, Material, Vector3)[] { (Box, red, new Vector3(0f, 2f, 0f)) },
                _ => [],
            },
        ];
        using var street = new Street(pieces);
        using var _ = street.Frame();
        Assert.Equal(draws, street.Renderer.DrawCalls);
    }

    [Fact]
    public void A_merged_piece_is_drawn_where_its_object_is_now()
    {
        var paint = new Material();
        // The third box starts 30 m up, out of the camera's view, and is moved into it between the
        // two pictures.
        using var street = new Street((Box, paint, new Vector3(-2f, 0f, 0f)), (Box, paint, Vector3.Zero),
            (Box, paint, new Vector3(0f, 30f, 0f)));
        // 2.5 m right of the middle, 10 m ahead: a fifth of the way from the middle to the window's right edge.
        var (x, y) = (Width / 2 + 43, Height / 2);
        using var before = street.Frame();
        street.Pieces[2].Position = new Vector3(2.5f, 0f, 0f);
        using var after = street.Frame();

        Assert.Equal(1, street.Renderer.DrawCalls);
        // The corner pixel is plain background, so this shows the target pixel empty before the
        // move, and the next check shows it covered afterwards. A box still drawn at its old place
        // would leave the pixel unchanged.
        Assert.Equal(before.GetPixel(0, 0), before.GetPixel(x, y));
        Assert.NotEqual(before.GetPixel(x, y), after.GetPixel(x, y));
    }

    [Fact]
    public void A_second_after_a_load_what_the_new_scenes_do_not_draw_is_let_go_and_what_they_draw_stays()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow("Roadworks moving batches", Width, Height);
        using var moving = new MovingBatches(window.Gl);
        var level = new Material { Color = Color.Hex("#E5484D") };
        var city = new Material();
        // Gives each piece its own renderer and its own copy of the mesh, so that no two pieces
        // share either. The identity matrices do for a test that looks only at what is held.
        DrawItem Piece(Material material)
        {
            var r = new SceneObject("piece").AddComponent<MeshRenderer>(r => (r.mesh, r.material) = (Copies(Box, 1), material));
            return new DrawItem { source = r, material = material, model = Matrix4x4.Identity, normalMatrix = Matrix4x4.Identity };
        }
        // Stands in for the renderer and keeps to one order: begin the frame, sort the pass, then
        // ask for the group of each piece. The sort key is 0 for all of them.
        void Frames(int count, params DrawItem[] pass)
        {
            for (var i = 0; i < count; i++)
            {
                moving.BeginFrame();
                moving.Sort([.. pass.Select(p => (p, 0f))]);
                foreach (var piece in pass) moving.GroupOf(piece);
            }
        }
        DrawItem[] street = [Piece(city), Piece(city)];

        Frames(5, [Piece(level), Piece(level), .. street]);
        // Two red pieces and two plain ones: four pieces in two looks.
        Assert.Equal((4, 2), moving.Held);
        moving.SceneLoaded();
        // The red pieces are no longer in the pass. Seventy frames are a little over a second at
        // sixty a second, after which only the street's two pieces and their one look may be left.
        Frames(70, street);
        Assert.Equal((2, 1), moving.Held);
    }

    [Fact]
    public void A_look_that_flows_every_frame_is_let_go_once_it_has_gone_by()
    {
        // Water whose picture slides on is a look of its own each frame; none of them may be held for ever.
        var water = new Material { TextureScale = new Vector2(0.25f) };
        using var street = new Street((Box, water, new Vector3(-1f, 0f, 0f)), (Box, water, new Vector3(1f, 0f, 0f)));
        // The offset runs through 300 values, from 0 to 2.99, and each makes a new look. Both
        // boxes share the material, so within one frame they still have the same look and need one
        // draw.
        for (var frame = 0; frame < 300; frame++)
        {
            water.TextureOffset = new Vector2(frame * 0.01f, 0f);
            street.Draw();
        }

        Assert.Equal(1, street.Renderer.DrawCalls);
        // At least the look now in use must be held. The upper bound, far below the 300 looks
        // drawn, shows that old ones are let go along the way.
        Assert.InRange(street.Renderer.MovingLooks, 1, 121);
    }
}
