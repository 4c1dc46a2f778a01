namespace Roadworks.Content.Vehicles;

/// <summary>
/// Makes a lamp's lens glow while its light is on and fall back to a dull tint while it is off, so that switching the
/// light is all a vehicle's controls need to do.
/// </summary>
public sealed class LampGlow : Component
{
    public Light? light;
    public MeshRenderer? lens;
    public float litEmission = 1f;
    public float darkEmission = 0.12f;

    protected override void OnLateFrame()
    {
        if (lens.Exists() && lens.material is { } material)
            material.Emission = light.Exists() && light.IsActiveAndEnabled ? litEmission : darkEmission;
    }
}
