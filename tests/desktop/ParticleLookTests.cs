/*
 * Throws a burst of particles in a running window and checks that the middle of the picture shows
 * their red. The burst component counts its frames and tells the emitter on the same object to
 * emit on the third, so the frames before it have no puffs. The picture is asked for at frame 8,
 * once the puffs are out, and the run ends when the file exists.
 */
using System.Numerics;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using SkiaSharp;

namespace Roadworks.Desktop.Tests;

public sealed class ParticleLookTests
{
    /// <summary>Throws its puffs a few frames in, so that the renderer has met the empty mesh first and must upload it again.</summary>
    sealed class Burst : Component
    {
        int frames;

        protected override void OnFrame()
        {
            // Testing for equality makes this a single burst; a lower bound would emit again in
            // every later frame.
            if (++frames == 3) GetComponent<ParticleEmitter>()!.Emit(30);
        }
    }

    [Fact]
    public void A_burst_of_puffs_is_drawn_where_it_was_thrown_into_a_mesh_already_drawn_empty()
    {
        using var run = new WindowRun();
        Camera camera = null!;
        var shot = Path.Combine(Path.GetTempPath(), $"roadworks-puffs-{Guid.NewGuid():N}.png");
        run.Run(_ =>
        {
            var eye = new SceneObject("camera") { Tag = Tags.MainCamera };
            // Level with the puffs and turned towards them, the camera has the burst in the middle
            // pixel.
            eye.Transform.Position = new Vector3(0f, 2f, -8f);
            eye.Transform.LookAt(new Vector3(0f, 2f, 0f));
            camera = eye.AddComponent<Camera>();
            new SceneObject("sun").AddComponent<Light>();
            var puffs = new SceneObject("puffs");
            puffs.Transform.Position = new Vector3(0f, 2f, 0f);
            puffs.AddComponent<MeshRenderer>(r => r.material = new Material { Color = Color.Hex("#E5484D"), Shading = Shading.Unlit });
            // No speed, hardly any spread, a long life and a constant size keep the puffs in the
            // middle until the picture is taken.
            puffs.AddComponent<ParticleEmitter>(p =>
            {
                (p.startVelocity, p.spread, p.lifetime) = (Vector3.Zero, 0.01f, 100f);
                (p.startSize, p.endSize, p.endColor) = (2f, 2f, Color.White);
            });
            puffs.AddComponent<Burst>();
            // Another mesh met after the puffs', whose buffer is then the one bound.
            new SceneObject("ground").AddComponent<MeshRenderer>(r =>
                (r.mesh, r.material) = (TestMeshes.Quad(40f, 40f), new Material { Color = Color.Hex("#7DB356") }));
        }, frame =>
        {
            if (frame == 8) DesktopHost.CaptureNextFrame(shot);
            return frame > 8 && File.Exists(shot);
        });
        using var image = SKBitmap.Decode(shot);
        File.Delete(shot);
        var centre = image.GetPixel(image.Width / 2, image.Height / 2);
        // The puffs' colour is (229, 72, 77) and the ground's (125, 179, 86), so unlit ground
        // colour in the middle would fail both bounds.
        Assert.True(centre.Red > 180 && centre.Green < 120, $"the middle of the screen is {centre}");
    }
}
