namespace Roadworks.Platform.Tweens;

/// <summary>What a tween does when one of its loops ends and another begins.</summary>
public enum LoopKind
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start, then forwards again.</summary>
    Yoyo,

    /// <summary>Plays again from where it ended, adding the same change once more (a sequence restarts instead).</summary>
    Incremental,
}
