namespace Roadworks.Content.Vehicles;

/// <summary>
/// Makes a lamp's lens glow while its light is on and dims it while the light is off, so that switching the light is
/// all a vehicle's controls need to do.
/// </summary>
public sealed class LampGlow : Component
{
    public Light? light;
    public MeshRenderer? lens;
    public float litEmission = 1f;

    /// <summary>How bright an unlit lens looks beside a lit one: dark enough that a lit lamp reads in sunshine.</summary>
    public float darkShade = 0.7f;

    protected override void OnLateFrame()
    {
        if (!lens.Exists() || lens.material is not { } material) return;
        var on = light.Exists() && light.IsActiveAndEnabled;
        material.Emission = on ? litEmission : 0f;
        material.Color = on ? Color.White : new Color(darkShade, darkShade, darkShade);
    }
}
