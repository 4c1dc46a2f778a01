namespace Tandor.Widget;

/// <summary>Shows or hides tween groups by id when its interface element is clicked, pressed or released.</summary>
public sealed class UITBtnTrigger : Component, IClickReceiver, IReleaseReceiver, IPressReceiver, IPlaysWidgetTweenGroups
{
    public enum UITweenButtonEventType
    {
        OnClick = 0,
        OnUp = 1,
        OnDown = 2,
    }

    public UITweenButtonEventType type = UITweenButtonEventType.OnClick;

    /// <summary>Show the groups (true) or hide them.</summary>
    public bool useShow = true;

    public string[] ids = [""];

    public IEnumerable<string> PlayedWidgetTweenIds => ids.Where(id => id.Length > 0);

    public void OnClick(Pointer pointer)
    {
        if (type == UITweenButtonEventType.OnClick) Trigger();
    }

    public void OnRelease(Pointer pointer)
    {
        // A release counts only over the element, as a release that ends a drag elsewhere is no answer.
        if (type == UITweenButtonEventType.OnUp && pointer.Hovered is { } over &&
            (over == SceneObject || over.Transform.IsChildOf(Transform)))
            Trigger();
    }

    public void OnPress(Pointer pointer)
    {
        if (type == UITweenButtonEventType.OnDown) Trigger();
    }

    /// <summary>Plays every registered member of each group, whatever its state; an empty id plays nothing.</summary>
    public void Trigger()
    {
        foreach (var id in ids)
        {
            if (useShow) UITween.ShowTween(id, true);
            else UITween.HideTween(id, true);
        }
    }
}
