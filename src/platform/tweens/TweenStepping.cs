namespace Roadworks.Platform.Tweens;

/// <summary>When a tween advances. The numbers are stable, so a setting stored as a number keeps its meaning.</summary>
public enum TweenStepping
{
    /// <summary>Once a frame, after the routines and before the late hooks.</summary>
    EveryFrame = 0,

    /// <summary>Only when its owner calls <see cref="Tween.Advance"/>.</summary>
    Manual = 1,

    /// <summary>On every physics step, before the bodies move, by the step's time.</summary>
    PhysicsStep = 2,
}
