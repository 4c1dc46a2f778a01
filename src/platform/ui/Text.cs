namespace Roadworks.Platform.UI;

/// <summary>A line or block of text in a UI rectangle, rasterised at its size on screen.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 24;
}
