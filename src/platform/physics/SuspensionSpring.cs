namespace Roadworks.Platform.Physics;

/// <summary>A wheel's suspension: its stiffness, its damping, and where along its travel it comes to rest.</summary>
[Serializable]
public record struct SuspensionSpring
{
    /// <summary>Newtons per metre of compression.</summary>
    public float spring;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float damper;

    /// <summary>Where the loaded wheel rests along its travel: 0 fully extended, 1 fully compressed.</summary>
    public float targetPosition;

    public SuspensionSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
