using System.Numerics;
using Roadworks.Platform.Device;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

public enum CameraClear
{
    /// <summary>The sky gradient with clouds.</summary>
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>A point of view. Cameras draw in order of depth; the one tagged "MainCamera" is the main one.</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public float depth;
    public CameraClear clearFlags = CameraClear.Sky;
    public Color backgroundColor = Color.Hex("#6DB7F2");
    public LayerMask cullingMask = LayerMask.Everything;

    /// <summary>Per-layer distances beyond which objects of that layer are not drawn; 0 uses the far plane.</summary>
    public float[] layerCullDistances = new float[32];

    /// <summary>The part of the screen it draws to, as fractions (x, y from the bottom left, width, height).</summary>
    public Vector4 rect = new(0, 0, 1, 1);

    /// <summary>Set to fix the aspect ratio; otherwise the screen rectangle's.</summary>
    public float? aspectOverride;

    public float Aspect
    {
        get
        {
            if (aspectOverride is { } a) return a;
            var w = Screen.Width * rect.Z;
            var h = Screen.Height * rect.W;
            return h <= 0 ? 1f : w / h;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            // Asked for every frame by many: read straight from the kept list of cameras, not from a new list.
            foreach (var c in Engine.Current.Lifecycle.OfType(typeof(Camera)))
                if (!c.IsDestroyed && c.IsActiveAndEnabled && c.SceneObject.Tag == Tags.MainCamera) return (Camera)c;
            return null;
        }
    }

    /// <summary>Whether any enabled camera besides <paramref name="own"/> is on; for a camera that gives way to others.</summary>
    public static bool AnyEnabledBesides(Camera own)
    {
        foreach (var c in Engine.Current.Lifecycle.OfType(typeof(Camera)))
            if (c != own && !c.IsDestroyed && c.IsActiveAndEnabled) return true;
        return false;
    }

    public static IEnumerable<Camera> AllEnabled =>
        Objects.FindAll<Camera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.depth);

    /// <summary>World to view, left-handed like the world: x right, y up, looking along +z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookAtLeftHanded(t.Position, t.Position + t.Forward, t.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix => orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(orthographicSize * 2f * Aspect, orthographicSize * 2f, nearClipPlane,
            farClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * MathF.PI / 180f, Aspect, nearClipPlane, farClipPlane);

    Vector4 PixelRect => new(rect.X * Screen.Width, rect.Y * Screen.Height, rect.Z * Screen.Width, rect.W * Screen.Height);

    /// <summary>A world point in screen pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        var px = PixelRect;
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var depthInFront = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3(px.X + (ndc.X * 0.5f + 0.5f) * px.Z, px.Y + (ndc.Y * 0.5f + 0.5f) * px.W, depthInFront);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var px = PixelRect;
        var ndc = new Vector2((screen.X - px.X) / px.Z * 2f - 1f, (screen.Y - px.Y) / px.W * 2f - 1f);
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(orthographic ? a : Transform.Position, Vector3.Normalize(b - a));
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
