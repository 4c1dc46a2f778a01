namespace Roadworks.Platform.Tweens;

/// <summary>
/// One state of an <see cref="Animator"/>: curves over the state's own time for the object's scale, its turn about the
/// view axis and its opacity, the trigger that enters it, and the state that follows when its curves have run out.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";

    /// <summary>The trigger that enters this state from any other; empty when only <see cref="next"/> leads here.</summary>
    public string trigger = "";

    /// <summary>A factor on the object's own scale; none leaves the scale alone.</summary>
    public Curve? scale;

    /// <summary>Degrees about the object's z axis, added to its own turn; none leaves the turn alone.</summary>
    public Curve? angle;

    /// <summary>The opacity of the object's <see cref="UI.UiGroup"/>; none, or no group, leaves it alone.</summary>
    public Curve? alpha;

    /// <summary>The state to go on to once the curves have run out; empty holds the last pose.</summary>
    public string next = "";

    /// <summary>The span of the longest curve.</summary>
    public float Length => MathF.Max(scale?.Span ?? 0f, MathF.Max(angle?.Span ?? 0f, alpha?.Span ?? 0f));
}
