/*
 * Supplies arithmetic to generic code, since an unconstrained T has no +, - or * of its own. One
 * subclass serves each of float, Vector2, Vector3 and Color, and none holds state, so one Instance
 * can be shared. Lerp gives a at t = 0, but rounding in a + (b - a) * t may leave it a hair off b
 * at t = 1.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.Tweens;

/// <summary>The arithmetic that a value tween needs of its value's type.</summary>
internal abstract class Blend<T>
{
    /// <summary>From a towards b by t, not clamped, so that eases may overshoot.</summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T a, float k);
}

internal sealed class FloatBlend : Blend<float>
{
    public static readonly FloatBlend Instance = new();

    /// <summary>
    /// Progress beyond 1 runs past the end: from 10 to 20 at t = 1.1 gives 21.
    /// </summary>
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float a, float k) => a * k;
}

internal sealed class Vector2Blend : Blend<Vector2>
{
    public static readonly Vector2Blend Instance = new();

    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 a, float k) => a * k;
}

internal sealed class Vector3Blend : Blend<Vector3>
{
    public static readonly Vector3Blend Instance = new();

    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 a, float k) => a * k;
}

internal sealed class ColorBlend : Blend<Color>
{
    public static readonly ColorBlend Instance = new();

    /// <summary>
    /// Alpha blends like the other channels, and nothing here holds a channel to 0..1: from 0.2 to
    /// 1 at t = 1.1 passes on 1.08.
    /// </summary>
    public override Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    /// <summary>
    /// Channels may come out negative, such as 0.2 - 0.5 = -0.3.
    /// </summary>
    public override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public override Color Scale(Color a, float k) => a * k;
}
