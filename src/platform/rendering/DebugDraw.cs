using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

/// <summary>One straight line of the debug overlay, in world space.</summary>
public readonly record struct DebugLine(Vector3 from, Vector3 to, Color color);

/// <summary>
/// Lines and wire spheres that game code draws to show what it does (rays, targets, markers). They are drawn over the
/// frame in which they were asked for, and only in the editor: outside it every call is a no-op, so a player never sees
/// them and game code need not ask first.
/// </summary>
public static class DebugDraw
{
    // Segments of one circle of a wire sphere: enough to read as round at the sizes markers have.
    const int CircleSegments = 20;

    static DebugLines? Lines => Engine.IsRunning && Engine.Current.Device.IsEditor ? Engine.Current.DebugLines : null;

    public static void Line(Vector3 from, Vector3 to, Color color) => Lines?.Add(new DebugLine(from, to, color));

    /// <summary>Three circles about the centre, one in each axis plane.</summary>
    public static void Sphere(Vector3 centre, float radius, Color color)
    {
        if (Lines is not { } lines) return;
        for (var i = 0; i < CircleSegments; i++)
        {
            var a = i * MathF.Tau / CircleSegments;
            var b = (i + 1) * MathF.Tau / CircleSegments;
            var (sa, ca) = MathF.SinCos(a);
            var (sb, cb) = MathF.SinCos(b);
            lines.Add(new DebugLine(centre + new Vector3(ca, sa, 0) * radius, centre + new Vector3(cb, sb, 0) * radius, color));
            lines.Add(new DebugLine(centre + new Vector3(ca, 0, sa) * radius, centre + new Vector3(cb, 0, sb) * radius, color));
            lines.Add(new DebugLine(centre + new Vector3(0, ca, sa) * radius, centre + new Vector3(0, cb, sb) * radius, color));
        }
    }
}

/// <summary>The debug lines of the present frame; the engine empties it as each frame begins.</summary>
public sealed class DebugLines
{
    readonly List<DebugLine> lines = [];

    public IReadOnlyList<DebugLine> All => lines;

    internal void Add(DebugLine line) => lines.Add(line);

    internal void Clear() => lines.Clear();
}

/// <summary>The object chosen in the editor's panel, which markers draw in their selected look; none outside the editor.</summary>
public static class EditorSelection
{
    public static SceneObject? Object
    {
        get => Engine.IsRunning && Engine.Current.editorSelection is { IsDestroyed: false } o ? o : null;
        set => Engine.Current.editorSelection = value;
    }

    /// <summary>Whether the object is the chosen one.</summary>
    public static bool Has(SceneObject o) => Object == o;
}
