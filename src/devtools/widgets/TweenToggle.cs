using Tandor.Widget;

namespace Roadworks.DevTools.Widgets;

/// <summary>Plays one widget tween's hide when it was last shown, else its show: a button for trying a tween by hand.</summary>
public sealed class TweenToggle : Component
{
    public UITween? tween;

    public void Toggle()
    {
        if (!tween.Exists()) return;
        if (tween.isShow) tween.Hide();
        else tween.Show();
    }
}
