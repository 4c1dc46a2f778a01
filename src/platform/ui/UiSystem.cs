using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// The interface of the running game. Each frame it routes the pointer to the interface objects (right after input),
/// lays out the canvases (after the late hooks) and, around the immediate-mode hooks, fills <see cref="DrawList"/>
/// with everything the interface draws, back to front.
/// </summary>
public sealed partial class UiSystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = [];

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        Immediate = new ImmediateInterface(this, engine);
    }

    /// <summary>What the interface draws this frame, made at the end of the interface pass.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Screen pixels per logical pixel of the display (2 on a typical high-density screen); the host sets it.</summary>
    public float DisplayScale { get; set; } = 1f;

    internal ImmediateInterface Immediate { get; }

    internal void Layout()
    {
        CollectCanvases();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRoot) continue;
            canvas.Drive(DisplayScale);
            LayOutChildren(canvas.Transform);
        }
    }

    static void LayOutChildren(Transform parent)
    {
        var o = parent.SceneObject;
        // A root canvas is placed by the screen, not by layout, but its own layout still arranges its children.
        if (o.GetComponent<Canvas>() is { IsRoot: true } && o.GetComponent<LayoutGroup>() is { Enabled: true } top) top.Arrange();
        foreach (var child in parent.children)
        {
            if (child is not UiRectangle rect || !child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed) continue;
            if (rect.SceneObject.GetComponent<SizeFitter>() is { Enabled: true } fitter) fitter.Fit();
            rect.Sync();
            if (rect.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange();
            LayOutChildren(rect);
        }
    }

    /// <summary>The canvases that draw on their own, in drawing order: camera canvases, then screen canvases.</summary>
    void CollectCanvases()
    {
        canvases.Clear();
        foreach (var c in engine.Lifecycle.OfType(typeof(Canvas)))
            if (c is Canvas canvas && canvas.IsActiveAndEnabled && (canvas.overrideSorting || canvas.IsRoot))
                canvases.Add(canvas);
        // An insertion sort keeps hierarchy order among equals, and the list is short.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b)
    {
        var layerA = a.RootCanvas.renderMode == CanvasMode.ScreenPixels ? 1 : 0;
        var layerB = b.RootCanvas.renderMode == CanvasMode.ScreenPixels ? 1 : 0;
        return layerA != layerB ? layerA > layerB : a.sortingOrder > b.sortingOrder;
    }

    internal void BeginInterfacePass()
    {
        DrawList.Clear();
        hitAreas.Clear();
        foreach (var canvas in canvases)
            if (!canvas.IsDestroyed) Paint(canvas);
        Immediate.Begin();
    }

    internal void EndInterfacePass() => Immediate.End();

    /// <summary>Whether a pointer (the mouse by default) is over something of the interface that catches it.</summary>
    public bool IsPointerOverInterface(int pointerId = Input.InputState.MouseFingerId)
    {
        var position = pointerId == Input.InputState.MouseFingerId
            ? engine.Input.MousePosition
            : pointers.TryGetValue(pointerId, out var p) ? p.Position : new Vector2(float.NaN);
        return HitTest(position) is not null || Immediate.Covers(position);
    }
}
