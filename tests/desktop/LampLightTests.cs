/*
 * Draws a wall with a point light before it and compares the middle pixel with the light off, on
 * and off again. The scene is built through the host, and a local function then advances one
 * frame, renders it, writes a picture and reads one pixel back. The lamp has to be switched before
 * such a call, since the pixel shows the scene as that frame left it.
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

public sealed class LampLightTests
{
    const int Width = 160;
    const int Height = 100;

    [Fact]
    public void A_lamp_lights_the_wall_before_it_only_while_it_is_on()
    {
        Light? lamp = null;
        using var host = new HeadlessHost(engine => engine.Scenes.Define("Wall", _ =>
        {
            var camera = new SceneObject("camera");
            camera.Transform.Position = new Vector3(0f, 0f, -6f);
            camera.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
            var wall = new SceneObject("wall");
            wall.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = TestMeshes.Box(new Vector3(4f, 4f, 0.2f));
                r.material = new Material { Color = Color.Hex("#C9C4B8") };
            });
            var bulb = new SceneObject("lamp");
            // The lamp hangs 0.9 before the wall's near face, which lies at z = -0.1, and so
            // within its range of 3. It has no mesh, so it cannot cover the wall in the middle of
            // the view.
            bulb.Transform.Position = new Vector3(0f, 0f, -1f);
            lamp = bulb.AddComponent<Light>(l =>
            {
                l.kind = LightKind.Point;
                l.color = Color.Hex("#FFB81C");
                l.range = 3f;
                l.intensity = 1.2f;
                l.Enabled = false;
            });
        }));
        host.Start("Wall");
        using var window = new GameWindow("Roadworks lamps", Width, Height);
        using var renderer = new SceneRenderer(window.Gl, GraphicsQuality.Low);
        SKColor Middle()
        {
            host.Frame();
            var shot = Path.Combine(Path.GetTempPath(), $"roadworks-lamp-{Guid.NewGuid():N}.png");
            renderer.Render(host.Engine, Width, Height);
            renderer.SaveScreenshot(shot, Width, Height);
            try
            {
                using var picture = SKBitmap.Decode(shot);
                // The colour is a value and outlives the bitmap, which is disposed on return.
                return picture.GetPixel(Width / 2, Height / 2);
            }
            finally
            {
                File.Delete(shot);
            }
        }

        var off = Middle();
        lamp!.Enabled = true;
        var on = Middle();
        lamp.Enabled = false;
        var offAgain = Middle();

        // Red is compared because the lamp's colour has it at full, 255. The second unlit pixel
        // must then match the first exactly, so no light may linger.
        Assert.True(on.Red > off.Red + 20, $"lit {on}, unlit {off}");
        Assert.Equal(off, offAgain);
    }
}
