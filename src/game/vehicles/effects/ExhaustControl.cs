using Roadworks.Platform.Rendering;

namespace Roadworks.Vehicles.Effects;

/// <summary>
/// Exhaust smoke that thickens over two seconds while the motor is asked to drive and thins over two seconds while it
/// idles, so a quick dab of the gas gives only a wisp.
/// </summary>
public sealed class ExhaustControl : Component
{
    public Car? carTarget;
    public ParticleEmitter[] exhausts = [];

    /// <summary>A designer's choice of smoke kind; every kind smokes the same way.</summary>
    public int exhaustType = 1;

    /// <summary>Particles a second at full smoke.</summary>
    public float maxParticleCount = 5f;

    public float particleCount;
    public float gasTime;
    public float gastLimitTime = 2f;

    protected override void OnFrame()
    {
        var driving = carTarget.Alive()?.motorDir is { } dir && dir != 0;
        gasTime += driving ? Clock.DeltaTime : -Clock.DeltaTime;
        gasTime = Maths.Clamp(gasTime, 0f, gastLimitTime);
        particleCount = gastLimitTime > 0f ? maxParticleCount * gasTime / gastLimitTime : 0f;
        foreach (var exhaust in exhausts)
            if (exhaust.Exists()) exhaust.emissionRate = particleCount;
    }
}
