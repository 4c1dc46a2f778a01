namespace Roadworks.UI.Components;

public sealed partial class DropDownItem
{
    public void ToggleFold() => ToggleFold(!foldFlag);

    /// <summary>
    /// Folds (true) or unfolds the panel: its scale, its fade and the arrow each tween from where they are, over the
    /// fold time in proportion to the way left, so a reversal halfway takes half the time.
    /// </summary>
    public void ToggleFold(bool flag)
    {
        SetSortOrder(!flag);
        foldFlag = flag;
        if (itemButtonRoot is { } panel)
        {
            Tweening.Kill(panel);
            var target = flag ? foldScale : unfoldScale;
            panel.ScaleTo(target, foldTweenTime * Vector3.Distance(panel.LocalScale, target)).InRealTime();
            if (panel.SceneObject.GetComponent<UiGroup>() is { } group)
            {
                Tweening.Kill(group);
                var alpha = flag ? 0f : 1f;
                group.FadeTo(alpha, foldTweenTime * MathF.Abs(group.alpha - alpha)).InRealTime();
            }
        }
        if (foldArrowFlag is { } arrow)
        {
            Tweening.Kill(arrow);
            var target = flag ? foldArrowRotation : unfoldArrowRotation;
            var whole = AngleDistance(foldArrowRotation, unfoldArrowRotation);
            var left = AngleDistance(arrow.LocalEulerAngles, target);
            var seconds = whole > 0f ? foldTweenTime * left / whole : 0f;
            arrow.TurnTo(target, seconds).InRealTime();
        }
    }

    static float AngleDistance(Vector3 a, Vector3 b) =>
        new Vector3(Maths.DeltaAngle(a.X, b.X), Maths.DeltaAngle(a.Y, b.Y), Maths.DeltaAngle(a.Z, b.Z)).Length();

    /// <summary>The clicked entry becomes the value, and only it is ticked.</summary>
    public void OnElementToggle(DropDownItemElement clickItem)
    {
        var index = itemButtons.IndexOf(clickItem);
        for (var i = 0; i < itemButtons.Count; i++)
            if (itemButtons[i].Exists()) itemButtons[i].SetToggleWithoutEvent(i == index);
        Value = index >= 0 && index < itemList.Count ? itemList[index] : emptyValue;
    }

    /// <summary>Lifts the panel and the background to the top of the root canvas (true), or puts them back.</summary>
    public void SetSortOrder(bool topFlag)
    {
        var root = menuRoot;
        if (oldSiblingIndex < 0)
        {
            // Where the lifted part came from, so that it goes back to the same place among its siblings.
            oldSiblingIndex = root.SiblingIndex;
            oldParent = root.Parent ?? Transform;
        }
        if (menuBgMask is not null) menuBgMask.SceneObject.SetActive(topFlag);
        if (topFlag && rootCanvas is { } canvas)
        {
            menuBgMask?.SetParent(canvas.Transform, true);
            menuBgMask?.SetAsLastSibling();
            if (root != canvas.Transform)
            {
                root.SetParent(canvas.Transform, true);
                root.SetAsLastSibling();
            }
        }
        else if (!topFlag)
        {
            if (menuBgMask is not null && !Transform.IsChildOf(menuBgMask))
            {
                menuBgMask.SetParent(Transform, true);
                menuBgMask.SetAsFirstSibling();
            }
            if (oldParent.Exists() && oldParent != root && !oldParent.IsChildOf(root))
            {
                root.SetParent(oldParent, true);
                root.SetSiblingIndex(oldSiblingIndex);
            }
        }
        if (menuBgMask is not null)
        {
            menuBgMask.anchorMin = Vector2.Zero;
            menuBgMask.anchorMax = Vector2.One;
            menuBgMask.sizeDelta = Vector2.Zero;
            menuBgMask.anchoredPosition = Vector2.Zero;
            menuBgMask.LocalPosition = menuBgMask.LocalPosition with { Z = 0f };
        }
    }
}
