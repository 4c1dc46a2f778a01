using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tweens;

/// <summary>Tweens of where an object stands; each has the transform as its target.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweening.To(() => transform.Position, v => transform.Position = v, position, duration, transform);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweening.To(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration, transform);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tweening.To(() => transform.LocalScale, v => transform.LocalScale = v, localScale, duration, transform);

    public static Tween ScaleTo(this Transform transform, float localScale, float duration) =>
        transform.ScaleTo(new Vector3(localScale), duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, or by them with the axis ways.</summary>
    public static Tween TurnTo(this Transform transform, Vector3 eulerAngles, float duration, TurnWay way = TurnWay.Shortest) =>
        Tweening.Turn(() => transform.Rotation, q => transform.Rotation = q, eulerAngles, duration, way, transform);

    /// <summary>Turns the local rotation to Euler angles in degrees, or by them with the axis ways.</summary>
    public static Tween TurnLocalTo(this Transform transform, Vector3 eulerAngles, float duration,
        TurnWay way = TurnWay.Shortest) =>
        Tweening.Turn(() => transform.LocalRotation, q => transform.LocalRotation = q, eulerAngles, duration, way, transform);
}
