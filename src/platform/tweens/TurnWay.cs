namespace Roadworks.Platform.Tweens;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum TurnWay
{
    /// <summary>To the given angles, each axis the shorter way round, never more than half a turn.</summary>
    Shortest,

    /// <summary>To the given angles taken literally, so 0 to 720 spins twice.</summary>
    Beyond360,

    /// <summary>Adds the angles as turns about the world's axes.</summary>
    AroundWorldAxes,

    /// <summary>Adds the angles as turns about the object's own axes.</summary>
    AroundLocalAxes,
}
