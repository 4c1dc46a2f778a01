namespace Roadworks.UI.Components;

/// <summary>The show start, show target or hidden state of a show/hide tween, one value for each kind it may animate.</summary>
internal readonly record struct TweenState(Vector3 position, Vector3 scale, Vector3 angle, Vector2 size, Color color);

/// <summary>
/// The five kinds of property that both show/hide tween components animate, by the same numbers: 0 position (the
/// rectangle's 3D anchored position, or the local position), 1 scale, 2 local Euler angles the short way, 3 size delta,
/// 4 colour. Each component adds its own rules around them.
/// </summary>
internal static class TweenKinds
{
    public const int Position = 0, Scale = 1, Rotate = 2, Size = 3, Colour = 4;

    /// <summary>Sets a state at once.</summary>
    public static void Set(int kind, Transform transform, UiRectangle? rect, Graphic? graphic, bool localPosition,
        in TweenState state)
    {
        switch (kind)
        {
            case Position when localPosition:
                transform.LocalPosition = state.position;
                break;
            case Position:
                if (rect is not null) rect.AnchoredPosition3D = state.position;
                break;
            case Scale:
                transform.LocalScale = state.scale;
                break;
            case Rotate:
                transform.LocalEulerAngles = state.angle;
                break;
            case Size:
                if (rect is not null) rect.sizeDelta = state.size;
                break;
            case Colour:
                if (graphic.Exists()) graphic.color = state.color;
                break;
        }
    }

    /// <summary>Starts a tween to a state; none when the kind has nothing to act on.</summary>
    public static Tween? Start(int kind, Transform transform, UiRectangle? rect, Graphic? graphic, bool localPosition,
        in TweenState state, float seconds) => kind switch
        {
            Position when localPosition => transform.MoveLocalTo(state.position, seconds),
            Position => rect?.Anchor3DTo(state.position, seconds),
            Scale => transform.ScaleTo(state.scale, seconds),
            Rotate => transform.TurnLocalTo(state.angle, seconds),
            Size => rect?.SizeTo(state.size, seconds),
            Colour => graphic.Exists() ? graphic.ColorTo(state.color, seconds) : null,
            _ => null,
        };

    /// <summary>The settings that both components give a show or hide tween.</summary>
    public static void Configure(Tween tween, float delay, int loops, LoopKind loopKind, bool unscaled, bool relative,
        Action done) => tween
        .WithDelay(delay)
        .WithLoops(loops, loopKind)
        .InRealTime(unscaled)
        .Relative(relative)
        .WhenDone(done);

    /// <summary>Sends a message to the component's object once the delay has passed, if it is still there; no receiver is needed.</summary>
    public static void Announce(Component sender, string message, float delay, bool unscaled) =>
        Tweening.DelayedCall(delay, () =>
        {
            if (sender.Exists()) sender.SceneObject.SendMessage(message);
        }, unscaled);
}
