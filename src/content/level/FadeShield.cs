namespace Roadworks.Content.Level;

/// <summary>
/// The dimming shade behind a menu catches the pointer only while it can be seen, so that once the menu has faded out
/// the controls under it work again.
/// </summary>
public sealed class FadeShield : Component
{
    public Image? shade;

    /// <summary>Below this opacity the shade lets the pointer through.</summary>
    public float seenAlpha = 0.02f;

    protected override void OnLateFrame()
    {
        if (shade.Exists()) shade.raycastTarget = shade.color.a > seenAlpha;
    }
}
