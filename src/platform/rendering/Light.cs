using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

public enum LightKind
{
    /// <summary>The sun: parallel rays along the object's forward axis, casting shadows.</summary>
    Directional,

    /// <summary>A lamp that lights a sphere around it.</summary>
    Point,
}

/// <summary>A light; a switched-off light gives none.</summary>
public sealed class Light : Component
{
    public LightKind kind = LightKind.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;
    public bool shadows = true;
}

/// <summary>The sky and the air of the running scenes: gradient, ambient sky and bounce light, haze.</summary>
public sealed class Atmosphere
{
    public Color skyTop = Color.Hex("#6DB7F2");
    public Color skyHorizon = Color.Hex("#DDEFFB");
    public Color ambientSky = Color.Hex("#B9D7F0");
    public Color ambientGround = Color.Hex("#C9A77A");
    public float ambientIntensity = 0.55f;
    public Color hazeColor = Color.Hex("#DDEFFB");
    public float hazeStart = 120f;
    public float hazeEnd = 420f;
    public bool clouds = true;
}
