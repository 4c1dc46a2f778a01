using System.Numerics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Tweens;

/// <summary>
/// A small state machine of keyframed poses for one object. It starts in its entry state; a trigger enters the state
/// that listens for it; a state whose curves have run out goes on to its next state. A trigger that no state listens
/// for stays set until one does, or until it is reset. Poses are relative to the object's scale and turn at creation,
/// so an animated button comes back exactly to its laid-out size.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> states = [];

    /// <summary>The state it starts in; empty starts in the first state.</summary>
    public string entryState = "";

    /// <summary>Run on real time, so that the animation goes on while game time stands.</summary>
    public bool unscaledTime;

    [NotCopied]
    readonly List<string> pendingTriggers = [];

    [NotCopied]
    AnimatorState? current;

    [NotCopied]
    float clock;

    [NotCopied]
    Vector3 restScale = Vector3.One;

    [NotCopied]
    Vector3 restAngles;

    /// <summary>The name of the state it is in, or null before its creation or without states.</summary>
    public string? CurrentState => current?.name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => clock;

    public void SetTrigger(string trigger)
    {
        if (!pendingTriggers.Contains(trigger)) pendingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => pendingTriggers.Contains(trigger);

    protected internal override void OnCreate()
    {
        restScale = Transform.LocalScale;
        restAngles = Transform.LocalEulerAngles;
        Enter(states.Find(s => s.name == entryState) ?? (states.Count > 0 ? states[0] : null));
    }

    protected internal override void OnFrame()
    {
        for (var i = pendingTriggers.Count - 1; i >= 0; i--)
        {
            var trigger = pendingTriggers[i];
            if (states.Find(s => s.trigger.Length > 0 && s.trigger == trigger) is not { } target) continue;
            pendingTriggers.RemoveAt(i);
            Enter(target);
        }
        if (current is null) return;
        clock += unscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        Pose(current, clock);
        if (clock < current.Length || current.next.Length == 0) return;
        Enter(states.Find(s => s.name == current.next));
    }

    /// <summary>Enters a state from its start; none stops the animator where it stands.</summary>
    public void Play(string state) => Enter(states.Find(s => s.name == state));

    void Enter(AnimatorState? state)
    {
        current = state;
        clock = 0f;
        if (state is not null) Pose(state, 0f);
    }

    void Pose(AnimatorState state, float time)
    {
        if (state.scale is { Count: > 0 } scale) Transform.LocalScale = restScale * scale.Evaluate(time);
        if (state.angle is { Count: > 0 } angle) Transform.LocalEulerAngles = restAngles + new Vector3(0f, 0f, angle.Evaluate(time));
        if (state.alpha is { Count: > 0 } alpha && GetComponent<UI.UiGroup>() is { } group) group.alpha = alpha.Evaluate(time);
    }
}
