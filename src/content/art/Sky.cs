namespace Roadworks.Content.Art;

/// <summary>The light of a summer morning: a warm sun low in the east, a clear sky and a soft haze.</summary>
public static class Sky
{
    /// <summary>The sun's angle above the horizon and its heading, in degrees; it shines from behind the camera's
    /// right.</summary>
    public const float SunElevation = 42f;
    public const float SunHeading = 28f;

    /// <summary>Adds the sun to the scene being built and sets the scene's sky and air.</summary>
    public static SceneObject SummerMorning()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalRotation = Rotations.Euler(SunElevation, SunHeading, 0);
        sun.AddComponent<Light>(l =>
        {
            l.kind = LightKind.Directional;
            l.color = Color.Hex("#FFF0D6");
            l.intensity = 1.15f;
            l.shadows = true;
        });
        var air = Engine.Current.Atmosphere;
        air.skyTop = Palette.SkyTop;
        air.skyHorizon = Palette.SkyHorizon;
        air.ambientSky = Color.Hex("#BFDcF5");
        air.ambientGround = Color.Hex("#CDB088");
        air.ambientIntensity = 0.6f;
        air.hazeColor = Color.Hex("#D9ECFA");
        air.hazeStart = 90f;
        air.hazeEnd = 380f;
        air.clouds = true;
        return sun;
    }
}
