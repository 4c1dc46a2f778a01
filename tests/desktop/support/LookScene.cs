/*
 * Builds a fixed outdoor scene from plain meshes: a camera, a sun, haze and coloured pieces placed
 * by Piece. Build needs a current Engine and must run before Camera, Sun or Block is read, as
 * these are null until then. Piece gives each object a material of its own, so Build can adjust
 * the ball's or the frame's without touching another piece.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>A small sunny yard to judge the light by: grass, a road, pavement, walls, a yellow machine block, a ball.</summary>
sealed class LookScene
{
    public Camera Camera { get; private set; } = null!;

    public Light Sun { get; private set; } = null!;

    /// <summary>The block that the test looks for a shadow behind.</summary>
    public Transform Block { get; private set; } = null!;

    public static readonly Vector3 BlockSize = new(2.4f, 2f, 2.4f);

    public void Build(Scene scene)
    {
        _ = scene;
        var air = Roadworks.Platform.Scenes.Engine.Current.Atmosphere;
        // Seen from the camera at z = -15, the centres of the far boxes below stand 105 to 155
        // units ahead along z, inside this haze range and well before the far plane at 600.
        air.hazeStart = 50f;
        air.hazeEnd = 190f;
        var camera = new SceneObject("camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 7f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        Camera = camera.AddComponent<Camera>(c => c.farClipPlane = 600f);

        var sun = new SceneObject("sun");
        sun.Transform.EulerAngles = new Vector3(42f, 62f, 0f);
        Sun = sun.AddComponent<Light>(l =>
        {
            l.color = Color.Hex("#FFF1D6");
            l.intensity = 1.15f;
        });

        // The flat pieces lie 0.01 apart in height, from the grass at 0 to the frame at 0.03, so
        // that overlapping surfaces don't flicker at equal depth.
        Piece("grass", TestMeshes.Quad(400f, 400f), "#7DB356", Vector3.Zero, isStatic: true);
        Piece("road", TestMeshes.Quad(8f, 400f), "#4A4F5A", new Vector3(-7f, 0.01f, 0f), isStatic: true);
        Piece("pavement", TestMeshes.Quad(3f, 400f), "#C9C4B8", new Vector3(-1.5f, 0.02f, 0f), isStatic: true);
        Block = Piece("machine", TestMeshes.Box(BlockSize), "#FFB81C", new Vector3(3f, BlockSize.Y / 2, 2f)).Transform;
        Piece("wall", TestMeshes.Box(new Vector3(6f, 4f, 3f)), "#EFE3C8", new Vector3(8f, 2f, 12f), isStatic: true);
        Piece("brick", TestMeshes.Box(new Vector3(4f, 7f, 4f)), "#B5654A", new Vector3(-14f, 3.5f, 18f), isStatic: true);
        Piece("slate", TestMeshes.Box(new Vector3(5f, 10f, 5f)), "#6F7C8A", new Vector3(-2f, 5f, 40f), isStatic: true);
        var ball = Piece("ball", TestMeshes.Sphere(1f), "#E5484D", new Vector3(-1.5f, 1f, 4f));
        ball.GetComponent<MeshRenderer>()!.material!.Smoothness = 0.7f;
        var frame = Piece("frame", TestMeshes.Quad(3f, 5f), "#35D07F", new Vector3(2.5f, 0.03f, -5f));
        frame.GetComponent<MeshRenderer>()!.material!.Shading = Shading.Unlit;
        // Heights run 6, 9, 12, 15 with i % 4, and the centre is at half of that, so the bases
        // rest on the ground: i = 3 gives height 15 and y = 3 + 4.5 = 7.5.
        for (var i = 0; i < 12; i++)
            Piece("far" + i, TestMeshes.Box(new Vector3(6f, 6f + i % 4 * 3f, 6f)), i % 2 == 0 ? "#D9C9A3" : "#9DB39A",
                new Vector3(-60f + i * 11f, 3f + i % 4 * 1.5f, 90f + i % 3 * 25f), isStatic: true);
    }

    static SceneObject Piece(string name, Mesh mesh, string color, Vector3 position, bool isStatic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = new Material { Color = Color.Hex(color) };
            r.isStatic = isStatic;
        });
        return o;
    }
}
