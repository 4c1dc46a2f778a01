namespace Roadworks.Platform.Physics;

/// <summary>How a push given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step.</summary>
    Force,

    /// <summary>An acceleration in metres per second squared over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentary push in newton-seconds, applied at once.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
