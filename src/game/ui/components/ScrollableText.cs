using System.Text;

namespace Roadworks.UI.Components;

/// <summary>An append-only log of coloured lines in a scroll view, wrapped by a count of characters that fit its width.</summary>
public sealed class ScrollableText : Component
{
    public List<string> messages = [];
    public List<string> nowMessage = [];

    /// <summary>The fewest lines the text area is sized for.</summary>
    public int pageCount = 10;

    public Text? textCompoment;
    public int heightLineCountLimit = 2;
    public int widthCharLimit;

    /// <summary>A character's width and a line's height as multiples of the font size.</summary>
    public Vector2 fontSizeScale = Vector2.One;

    public Vector2 rectSize;
    public Scrollbar? scrollbar;
    public string colorFormat = "<color={0}>{1}</color>";

    protected override void OnStart() => ClearMessage();

    protected override void OnFrame() => CaculateLimitValues();

    [InspectorCommand]
    public void CaculateLimitValues()
    {
        if (textCompoment?.UiRectangle is not { } rect) return;
        rectSize = rect.Rect.Size;
        var font = textCompoment.fontSize;
        widthCharLimit = fontSizeScale.X * font > 0f ? (int)(rectSize.X / (fontSizeScale.X * font)) : 0;
        heightLineCountLimit = fontSizeScale.Y * font > 0f ? (int)(rectSize.Y / (fontSizeScale.Y * font)) : 0;
    }

    public float GetTargetHeight(int count) => fontSizeScale.Y * (textCompoment?.fontSize ?? 0) * count;

    [InspectorCommand]
    public void ClearMessage()
    {
        if (scrollbar.Exists()) scrollbar.Value = 1f;
        messages.Clear();
        nowMessage.Clear();
        if (!textCompoment.Exists()) return;
        textCompoment.text = "";
        textCompoment.UiRectangle?.SetSizeWithCurrentAnchors(1, GetTargetHeight(pageCount));
    }

    public void Append(string? message) => Append(message, Color.White);

    public void Append(string? message, Color color)
    {
        nowMessage = Split(message, widthCharLimit, ColourText(color), colorFormat);
        messages.AddRange(nowMessage);
        if (!textCompoment.Exists()) return;
        textCompoment.UiRectangle?.SetSizeWithCurrentAnchors(1, GetTargetHeight(Math.Max(pageCount, messages.Count)));
        textCompoment.text += "\n" + string.Join("\n", nowMessage);
    }

    /// <summary>
    /// Cuts a message into lines of at most <paramref name="width"/> characters, continuations indented by four spaces.
    /// With no room for a character, each piece of the message is one line.
    /// </summary>
    public static List<string> Split(string? message, int width, string colour, string format)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(message)) return lines;
        foreach (var raw in message.Split('\n'))
        {
            var rest = raw.TrimEnd();
            var first = true;
            while (width >= 1 && rest.Length > width)
            {
                lines.Add((first ? "" : "    ") + rest[..width]);
                rest = rest[width..];
                first = false;
            }
            if (rest.Length > 0) lines.Add((first ? "" : "    ") + rest);
        }
        for (var i = 0; i < lines.Count; i++) lines[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, colour, lines[i]);
        return lines;
    }

    /// <summary>"#" and the red, green, blue and alpha bytes in upper-case hexadecimal.</summary>
    public static string ColourText(Color color)
    {
        static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        var b = new StringBuilder("#");
        foreach (var channel in new[] { color.r, color.g, color.b, color.a }) b.Append(Byte(channel).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        return b.ToString();
    }
}
