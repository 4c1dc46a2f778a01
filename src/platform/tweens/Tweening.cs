using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tweens;

/// <summary>
/// Makes and ends the tweens of the running game. A value is tweened through a getter, read once when the tween starts,
/// and a setter; the optional target is the object it animates, by which it can be killed and with which it ends.
/// </summary>
public static class Tweening
{
    static TweenEngine Running => Engine.Current.Tweens;

    public static Tween To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        new ValueTween<float>(Running, target, get, set, end, duration, FloatBlend.Instance);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        new ValueTween<Vector2>(Running, target, get, set, end, duration, Vector2Blend.Instance);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null) =>
        new ValueTween<Vector3>(Running, target, get, set, end, duration, Vector3Blend.Instance);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        new ValueTween<Color>(Running, target, get, set, end, duration, ColorBlend.Instance);

    /// <summary>
    /// Tweens Euler angles in degrees: to the given angles the shortest way or literally, or, with the two axis ways,
    /// adding them as a turn onto the rotation it starts from.
    /// </summary>
    public static Tween Turn(Func<Quaternion> get, Action<Quaternion> set, Vector3 eulerAngles, float duration, TurnWay way,
        object? target = null)
    {
        if (way is TurnWay.Shortest or TurnWay.Beyond360)
        {
            var shortest = way == TurnWay.Shortest;
            return new ValueTween<Vector3>(Running, target, () => get().ToEuler(), v => set(Rotations.Euler(v)), eulerAngles,
                duration, Vector3Blend.Instance, shortest ? ShorterWay : null);
        }
        var turn = new AddedTurn(get, set, way == TurnWay.AroundWorldAxes);
        return new ValueTween<Vector3>(Running, target, turn.Begin, turn.Apply, eulerAngles, duration, Vector3Blend.Instance)
            .Relative();
    }

    /// <summary>An empty sequence, to which steps are added the frame it is made.</summary>
    public static Sequence Sequence() => new(Running);

    /// <summary>Calls an action after some seconds of real or game time; it is a tween, so it can be named and killed.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool unscaled) =>
        new Countdown(Running, seconds).InRealTime(unscaled).WhenDone(action);

    /// <summary>Ends every tween whose target is this object or whose id equals it, completing them first if asked.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Running.Kill(targetOrId, complete);

    public static void KillAll(bool complete = false) => Running.KillAll(complete);

    public static bool IsTweening(object targetOrId) => Running.IsTweening(targetOrId);

    static Vector3 ShorterWay(Vector3 from, Vector3 to) => new(
        from.X + Maths.DeltaAngle(from.X, to.X),
        from.Y + Maths.DeltaAngle(from.Y, to.Y),
        from.Z + Maths.DeltaAngle(from.Z, to.Z));

    /// <summary>A turn added onto the rotation read when the tween begins, about the world's axes or the object's own.</summary>
    sealed class AddedTurn(Func<Quaternion> get, Action<Quaternion> set, bool worldAxes)
    {
        Quaternion start = Quaternion.Identity;

        public Vector3 Begin()
        {
            start = get();
            return Vector3.Zero;
        }

        public void Apply(Vector3 angles)
        {
            var turn = Rotations.Euler(angles);
            set(Quaternion.Normalize(worldAxes ? turn * start : start * turn));
        }
    }
}
