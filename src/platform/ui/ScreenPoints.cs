using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>Where a screen point falls in a rectangle's own space, for controls that follow the pointer.</summary>
public static class ScreenPoints
{
    /// <summary>The point in the rectangle's local space; on a camera canvas, where the ray meets the canvas plane.</summary>
    public static Vector2 ScreenToLocal(this UiRectangle rect, Vector2 screen)
    {
        var canvas = CanvasAbove(rect)?.RootCanvas;
        var world = new Vector3(screen, 0f);
        if (canvas is { renderMode: CanvasMode.CameraPlane, worldCamera: { IsDestroyed: false } camera })
        {
            var ray = camera.ScreenPointToRay(screen);
            var plane = canvas.Transform;
            var normal = plane.Forward;
            var along = Vector3.Dot(ray.direction, normal);
            if (MathF.Abs(along) > 1e-6f) world = ray.GetPoint(Vector3.Dot(plane.Position - ray.origin, normal) / along);
        }
        var local = rect.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    static Canvas? CanvasAbove(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<Canvas>() is { Enabled: true } c) return c;
        return null;
    }
}
