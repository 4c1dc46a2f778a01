using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// Controls drawn by code during the interface pass (a component's OnInterface hook), over every canvas; for test
/// scenes. Rectangles are x, y from the top left of the screen, width and height, in pixels.
/// </summary>
public static class Gui
{
    static ImmediateInterface Current => Engine.Current.Ui.Immediate;

    /// <summary>Text size in logical pixels.</summary>
    public static int FontSize
    {
        get => Current.FontSize;
        set => Current.FontSize = value;
    }

    public static Color TextColor
    {
        get => Current.TextColor;
        set => Current.TextColor = value;
    }

    /// <summary>A push button: true in the pass in which a pointer that went down on it comes up on it.</summary>
    public static bool Button(UiRect rect, string label) => Current.Button(rect, label, repeat: false);

    /// <summary>A hold button: true in every pass while a pointer that went down on it is down on it.</summary>
    public static bool RepeatButton(UiRect rect, string label) => Current.Button(rect, label, repeat: true);

    public static void Label(UiRect rect, string text) => Current.Label(rect, text);

    /// <summary>A panel, with a title when one is given.</summary>
    public static void Box(UiRect rect, string text = "") => Current.Box(rect, text);
}
