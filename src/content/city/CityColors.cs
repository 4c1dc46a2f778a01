using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The district's own paints beside the shared palette: roofs, doors, awnings, foliage and parked cars.</summary>
public static class CityColors
{
    public static readonly Color[] Walls = [Palette.Cream, Palette.Brick, Palette.Sage, Palette.Slate, Palette.Sand];

    public static readonly Color RoofFelt = Color.Hex("#8E8A86");
    public static readonly Color RoofTiles = Color.Hex("#A4533F");
    public static readonly Color RoofSlate = Color.Hex("#56606C");
    public static readonly Color Parapet = Color.Hex("#E4DED2");
    public static readonly Color WindowFrame = Color.Hex("#F7F4EE");
    public static readonly Color ShopFrame = Color.Hex("#3A4250");

    /// <summary>Awnings and doors: soft colours that cheer a street without taking the strong colours of the game.</summary>
    public static readonly Color[] Awnings =
        [Color.Hex("#3F8F8A"), Color.Hex("#C77B58"), Color.Hex("#5A78A8"), Color.Hex("#8A6FA8"), Color.Hex("#6B9A5B")];

    public static readonly Color[] Doors =
        [Color.Hex("#2F5D7C"), Color.Hex("#7A3E3A"), Color.Hex("#3D6B4F"), Color.Hex("#5B4A6E"), Color.Hex("#34383F")];

    public static readonly Color[] Leaves = [Color.Hex("#5E9E45"), Color.Hex("#6FAE4E"), Color.Hex("#4F8C3D")];
    public static readonly Color Bark = Color.Hex("#7A5A3E");
    public static readonly Color Hedge = Color.Hex("#4F8A3C");

    /// <summary>Parked cars in muted, varied paints.</summary>
    public static readonly Color[] Cars =
    [
        Color.Hex("#7FA7C9"), Color.Hex("#E8E4DA"), Color.Hex("#8FB9A0"), Color.Hex("#C9A7A0"), Color.Hex("#9097A3"),
        Color.Hex("#4E6A8A"), Color.Hex("#D8C9A3"), Color.Hex("#6E5F7E"),
    ];

    public static readonly Color SignBlue = Color.Hex("#2E6DB4");
    public static readonly Color Wood = Color.Hex("#A77B50");
    public static readonly Color Hoarding = Color.Hex("#EDEAE2");
}
