using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>Sizes its rectangle to what the layout on the same object needs, on the axes asked for: a list's content.</summary>
public sealed class SizeFitter : Component
{
    public bool fitWidth;
    public bool fitHeight = true;

    internal void Fit()
    {
        if (Transform is not UiRectangle rect || GetComponent<LayoutGroup>() is not { Enabled: true } group) return;
        var wanted = group.PreferredSize;
        if (fitWidth) rect.SetSizeWithCurrentAnchors(0, wanted.X);
        if (fitHeight) rect.SetSizeWithCurrentAnchors(1, wanted.Y);
    }
}
