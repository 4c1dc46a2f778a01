namespace Tandor.Widget;

/// <summary>A push of the widget stack, set up with a scene: which widget, inside which tab container, and how.</summary>
[Serializable]
public sealed class WidgetPushData
{
    /// <summary>The tab container that holds <see cref="id"/> as a tab, or none.</summary>
    public WidgetName compositieId = WidgetName.None;
    public WidgetName id;
    public bool isPlayHideTween = true;

    /// <summary>The widget below stays shown.</summary>
    public bool lastActive;

    /// <summary>The widget below answers the pointer.</summary>
    public bool lastInteractive;

    /// <summary>Drawn behind its siblings.</summary>
    public bool firstChild;
    public bool isPlayShowTween = true;

    public WidgetPushData()
    {
    }

    public WidgetPushData(WidgetName id, bool isPlayHideTween, bool lastActive, bool lastInteractive, bool firstChild,
        bool isPlayShowTween)
    {
        this.id = id;
        this.isPlayHideTween = isPlayHideTween;
        this.lastActive = lastActive;
        this.lastInteractive = lastInteractive;
        this.firstChild = firstChild;
        this.isPlayShowTween = isPlayShowTween;
    }

    public Widget? Push()
    {
        if (WidgetManager.Instance is not { } manager)
        {
            Log.Error("there is no widget manager in the scene to push " + id + " -> " + Clock.RealtimeSinceStartup);
            return null;
        }
        return manager.Push(compositieId, id, isPlayHideTween, lastActive, lastInteractive, firstChild, isPlayShowTween);
    }

    public override string ToString() =>
        string.Join(", ", compositieId, id, isPlayHideTween, lastActive, lastInteractive, firstChild);
}
