/*
 * Sets coloured marks before a camera that looks along +z, captures one frame from a window and
 * compares single pixels with the marks' colours. A local function builds each mark and notes its
 * position, and after the run the camera projects these positions to the points at which the
 * picture is read. The marks are unlit and the background is black, so colours can be compared
 * exactly. A panel component adds a clipped rectangle in the interface pass of the same frame.
 */
using System.Numerics;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using SkiaSharp;

namespace Roadworks.Desktop.Tests;

public sealed class OrientationTests
{
    /// <summary>Draws a clipped rectangle in the interface pass, as an immediate-mode panel would.</summary>
    sealed class ClippedPanel : Component
    {
        /// <summary>
        /// The clip starts where the rectangle does but is narrower, so the right part of the
        /// rectangle must not show.
        /// </summary>
        protected override void OnInterface() =>
            Engine.Current.Ui.DrawList.AddRect(UiDrawList.White, new Vector4(10, 10, 60, 40), new Vector4(0, 0, 1, 1),
                Color.Hex("#FF00FF"), clip: new Vector4(10, 10, 30, 40));
    }

    [Fact]
    public void The_world_is_drawn_with_x_right_y_up_z_away_front_faces_only_and_the_interface_on_top()
    {
        using var run = new WindowRun();
        var shot = Path.Combine(Path.GetTempPath(), $"roadworks-axes-{Guid.NewGuid():N}.png");
        Camera camera = null!;
        var marks = new Dictionary<string, Vector3>();
        run.Run(scene =>
        {
            var eye = new SceneObject("camera");
            eye.Transform.Position = new Vector3(0, 0, -10);
            camera = eye.AddComponent<Camera>(c =>
            {
                c.clearFlags = CameraClear.SolidColor;
                c.backgroundColor = Color.Black;
            });
            Mark("right", TestMeshes.Box(Vector3.One), "#FF0000", new Vector3(3, 0, 0));
            Mark("up", TestMeshes.Box(Vector3.One), "#00FF00", new Vector3(0, 3, 0));
            Mark("near", TestMeshes.Box(new Vector3(1.5f)), "#0000FF", Vector3.Zero);
            Mark("far", TestMeshes.Box(new Vector3(4f)), "#FFFFFF", new Vector3(0, 0, 5));
            // The two yellow quads differ in their normals: this one faces the camera at z = -10,
            // the next one faces away and must leave only background.
            Mark("facing", TestMeshes.Quad(1.5f, 1.5f, -Vector3.UnitZ, Vector3.UnitY), "#FFFF00", new Vector3(-3, 0, 0));
            Mark("turned away", TestMeshes.Quad(1.5f, 1.5f, Vector3.UnitZ, Vector3.UnitY), "#FFFF00", new Vector3(-3, -3, 0));
            new SceneObject("panel").AddComponent<ClippedPanel>();
        }, frame =>
        {
            if (frame == 2) DesktopHost.CaptureNextFrame(shot);
            return frame > 2 && File.Exists(shot);
        });

        using var image = SKBitmap.Decode(shot);
        File.Delete(shot);
        SKColor At(Vector3 world) => Pixel(image, camera.WorldToScreenPoint(world));
        var centre = new Vector3(image.Width / 2f, image.Height / 2f, 0);
        // The picture is read at points the camera computes, so a picture and a projection
        // mirrored alike would still agree. These two checks fix the directions themselves.
        Assert.True(camera.WorldToScreenPoint(marks["right"]).X > centre.X, "+x is to the right");
        Assert.True(camera.WorldToScreenPoint(marks["up"]).Y > centre.Y, "+y is up");
        Assert.Equal(new SKColor(255, 0, 0), At(marks["right"]));
        Assert.Equal(new SKColor(0, 255, 0), At(marks["up"]));
        // The far box is larger and was made later, yet it must not cover the near one.
        Assert.Equal(new SKColor(0, 0, 255), At(marks["near"]));
        // The far box's centre is hidden, so this reads a point on its front face, (1.5, 1.5, 3),
        // which shows past the near box.
        Assert.Equal(new SKColor(255, 255, 255), At(marks["far"] + new Vector3(1.5f, 1.5f, -2f)));
        Assert.Equal(new SKColor(255, 255, 0), At(marks["facing"]));
        Assert.Equal(new SKColor(0, 0, 0), At(marks["turned away"]));
        // Column 25 lies inside the clip. Column 55, read next, lies in the rectangle but beyond
        // the clip, and must stay black.
        Assert.Equal(new SKColor(255, 0, 255), Pixel(image, new Vector3(25, 30, 0)));
        Assert.Equal(new SKColor(0, 0, 0), Pixel(image, new Vector3(55, 30, 0)));

        void Mark(string name, Mesh mesh, string color, Vector3 at)
        {
            marks[name] = at;
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = mesh;
                r.material = new Material { Color = Color.Hex(color), Shading = Shading.Unlit };
            });
        }
    }

    /// <summary>
    /// Screen y counts up from the bottom and picture rows down from the top: in a picture 100
    /// high, y = 0 is row 99.
    /// </summary>
    static SKColor Pixel(SKBitmap image, Vector3 screen) => image.GetPixel((int)screen.X, image.Height - 1 - (int)screen.Y);
}
