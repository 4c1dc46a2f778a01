namespace Roadworks.Content.Art;

/// <summary>The colours of the toy town, so that every piece of content draws from one box of paints.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.Hex("#4A4F5A");
    public static readonly Color Pavement = Color.Hex("#C9C4B8");
    public static readonly Color Grass = Color.Hex("#7DB356");
    public static readonly Color Soil = Color.Hex("#9A6B43");
    public static readonly Color Water = Color.Hex("#4FA8D8");
    public static readonly Color SkyTop = Color.Hex("#6DB7F2");
    public static readonly Color SkyHorizon = Color.Hex("#DDEFFB");

    public static readonly Color Cream = Color.Hex("#F1E6CC");
    public static readonly Color Brick = Color.Hex("#B5654A");
    public static readonly Color Sage = Color.Hex("#A8BC98");
    public static readonly Color Slate = Color.Hex("#6F7C8A");
    public static readonly Color Sand = Color.Hex("#DCC393");

    /// <summary>Kept for what matters: the player's machine.</summary>
    public static readonly Color MachineYellow = Color.Hex("#FFB81C");

    /// <summary>Kept for goals: parking bays, frames that glow.</summary>
    public static readonly Color TargetGreen = Color.Hex("#35D07F");

    /// <summary>Kept for danger and for whatever ends a run.</summary>
    public static readonly Color DangerRed = Color.Hex("#E5484D");

    public static readonly Color Charcoal = Color.Hex("#232832");
    public static readonly Color Rubber = Color.Hex("#2B2E33");
    public static readonly Color Steel = Color.Hex("#B8BEC6");
    public static readonly Color Trim = Color.Hex("#3A3F48");
    public static readonly Color Paint = Color.Hex("#F4F1E8");
    public static readonly Color Glass = Color.Hex("#5C7E99");
    public static readonly Color HeadLamp = Color.Hex("#FFF6D8");
    public static readonly Color TailLamp = Color.Hex("#D8343A");
    public static readonly Color Indicator = Color.Hex("#FF9A2E");
    public static readonly Color Cone = Color.Hex("#FF7A1A");
    public static readonly Color Concrete = Color.Hex("#D6D2C8");
}
