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

    /// <summary>A push button in the caller's colours, its label placed by <paramref name="align"/>.</summary>
    public static bool Button(UiRect rect, string label, Color fill, Color text, TextAlign align = TextAlign.Center,
        bool bold = true) => Current.Button(rect, label, fill, text, align, bold);

    /// <summary>One line of text in a colour and place of the caller's, cut short with an ellipsis when it does not fit.</summary>
    public static void Label(UiRect rect, string text, Color color, TextAlign align = TextAlign.Left, bool bold = false) =>
        Current.Label(rect, text, color, align, bold);

    /// <summary>A rounded panel of one colour that keeps presses from whatever lies under it.</summary>
    public static void Fill(UiRect rect, Color color) => Current.Fill(rect, color);

    /// <summary>
    /// A one-line text field known by <paramref name="key"/>, showing <paramref name="text"/> until it is clicked: true in
    /// the pass in which an edit ends with Return or a press elsewhere, with the typed text in <paramref name="edited"/>.
    /// </summary>
    public static bool TextField(string key, UiRect rect, string text, out string edited) =>
        Current.TextField(key, rect, text, out edited);

    /// <summary>Whether a text field holds the caret.</summary>
    public static bool IsTyping => Current.IsTyping;

    /// <summary>A panel, with a title when one is given.</summary>
    public static void Box(UiRect rect, string text = "") => Current.Box(rect, text);
}
