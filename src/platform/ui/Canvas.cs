using System.Numerics;
using Roadworks.Platform.Device;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>How a canvas stands on the screen.</summary>
public enum CanvasMode
{
    /// <summary>Laid out in screen pixels, drawn over every camera.</summary>
    ScreenPixels,

    /// <summary>Laid out on a plane before a camera (an orthographic UI camera), so that rays from that camera hit it.</summary>
    CameraPlane,
}

/// <summary>
/// The root of a UI tree. It sizes its rectangle to the screen (through its scaler) and turns its tree into screen
/// pixels for drawing. Canvases draw in order of <see cref="sortingOrder"/>; camera canvases under screen canvases.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode renderMode = CanvasMode.ScreenPixels;
    public Camera? worldCamera;

    /// <summary>How far before the camera a camera canvas stands, in world units.</summary>
    public float planeDistance = 100f;

    public int sortingOrder;

    /// <summary>For a canvas inside another: draw at its own sorting order rather than in its parent's tree.</summary>
    public bool overrideSorting;

    /// <summary>True for a canvas with no canvas above it.</summary>
    public bool IsRoot => RootOf(this) == this;

    /// <summary>The canvas units per screen pixel divided out: screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas whose screen mapping this one uses: the topmost above it.</summary>
    public Canvas RootCanvas => RootOf(this);

    bool OnCamera => renderMode == CanvasMode.CameraPlane && worldCamera is not null && !worldCamera.IsDestroyed;

    /// <summary>The camera that the canvas stands before; none for a canvas in screen pixels.</summary>
    public Camera? ViewCamera => OnCamera ? worldCamera : null;

    static Canvas RootOf(Canvas c)
    {
        var root = c;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } above && above.Enabled) root = above;
        return root;
    }

    /// <summary>The screen area the canvas covers, in pixels from the bottom left.</summary>
    public UiRect PixelRect
    {
        get
        {
            if (!OnCamera) return new UiRect(0, 0, Screen.Width, Screen.Height);
            var r = worldCamera!.rect;
            return new UiRect(r.X * Screen.Width, r.Y * Screen.Height, r.Z * Screen.Width, r.W * Screen.Height);
        }
    }

    /// <summary>A world point of this canvas's tree in screen pixels from the bottom left.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        if (!OnCamera) return new Vector2(world.X, world.Y);
        var p = worldCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Sizes and places the root rectangle over the screen or the camera's view.</summary>
    internal void Drive(float displayScale)
    {
        if (Transform is not UiRectangle root) return;
        var pixels = PixelRect;
        var scaler = GetComponent<CanvasSizer>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(pixels.Size, displayScale) : displayScale;
        if (ScaleFactor <= 0f) ScaleFactor = 1f;

        root.anchorMin = root.anchorMax = root.pivot = new Vector2(0.5f, 0.5f);
        root.anchoredPosition = Vector2.Zero;
        root.sizeDelta = pixels.Size / ScaleFactor;
        if (!OnCamera)
        {
            root.Position = new Vector3(pixels.Center, 0f);
            root.Rotation = Quaternion.Identity;
            root.LocalScale = new Vector3(ScaleFactor);
            return;
        }

        var camera = worldCamera!;
        var view = camera.Transform;
        var unitsPerPixel = camera.orthographic
            ? 2f * camera.orthographicSize / pixels.height
            : 2f * planeDistance * MathF.Tan(camera.fieldOfView * Maths.Deg2Rad * 0.5f) / pixels.height;
        root.Position = view.Position + view.Forward * planeDistance;
        root.Rotation = view.Rotation;
        root.LocalScale = new Vector3(ScaleFactor * unitsPerPixel);
    }
}
