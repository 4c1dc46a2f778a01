using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// Keeps the controls guide's card in the band between the clock at the top and the tags over the controls at the
/// bottom, shrinking it where that band is shorter than the card (on wide windows, whose screens are scaled by both
/// sides, the band is short).
/// </summary>
public sealed class GuideCardFit : Component
{
    /// <summary>The height the clock takes at the top of the screen, with a gap below it.</summary>
    public const float ClockClearance = 100f;

    /// <summary>The height the controls and their tags take at the bottom of the screen, with a gap above them.</summary>
    public const float ControlsClearance = 290f;

    public UiRectangle? card;

    protected override void OnLateFrame()
    {
        if (card.Alive() is not { } c || Transform is not UiRectangle screen) return;
        var band = screen.Size.Y - ClockClearance - ControlsClearance;
        var scale = Math.Clamp(band / c.sizeDelta.Y, 0.5f, 1f);
        c.LocalScale = new Vector3(scale, scale, 1f);
        c.anchorMin = c.anchorMax = new Vector2(0.5f, 1f);
        c.anchoredPosition = new Vector2(0f, -(ClockClearance + Math.Max(band, 0f) / 2f));
    }
}
