namespace Tandor.Widget;

public sealed partial class WidgetManager
{
    public Widget? Push(WidgetPushData? data) => data?.Push();

    /// <summary>
    /// Pushes a widget, or, when the id has no record of its own but names a tab of a container, the container switched
    /// to that tab.
    /// </summary>
    public Widget? Push(WidgetName compositieId, WidgetName id, bool isPlayHideTween, bool lastActive, bool lastInteractive,
        bool firstChild, bool isPlayShowTween)
    {
        var pushed = compositieId != WidgetName.None && GetWidgetData(id) is null ? compositieId : id;
        var widget = Push(pushed, isPlayHideTween, lastActive, lastInteractive, firstChild, isPlayShowTween);
        if (pushed == compositieId && widget is CompositieWidget container)
            container.ChangeToWidget(id, isPlayHideTween, isPlayShowTween);
        return widget;
    }

    /// <summary>
    /// Puts a widget in front. The one in front before stays shown below it with <paramref name="lastActive"/>, unless both
    /// are dialogs (a dialog always replaces a dialog); otherwise it is hidden and leaves the stack. An id with neither a
    /// record nor a kept instance is refused with a log line, and the stack stays as it was.
    /// </summary>
    public Widget? Push(WidgetName id, bool isPlayHideTween, bool lastActive, bool lastInteractive, bool firstChild,
        bool isPlayShowTween)
    {
        if (debugLog) Log.Info("start Push" + id + " --> Time :" + Clock.RealtimeSinceStartup);
        ClearNullItems();
        if (m_stack.Count > 0 && m_stack[0].Id == id) return m_stack[0];

        var data = GetWidgetData(id);
        var widget = m_pooledWidgets.Find(w => w.Exists() && w.Id == id && w.IsPoolOnLoad) ?? Make(id, data);
        if (widget is null) return null;

        if (m_stack.Count > 0)
        {
            var top = m_stack[0];
            var leaves = !lastActive || (widget.IsDialogWidget && top.IsDialogWidget);
            if (leaves) top.Hide(isPlayHideTween);
            if (top.CanvasGroup is { } group) group.interactable = lastInteractive;
            if (leaves) m_stack.RemoveAt(0);
        }

        if (widget.GetComponent<CanvasSizer>() is { } ownCanvas)
        {
            if (!additionParent.Contains(ownCanvas)) additionParent.Add(ownCanvas);
        }
        else if (TopAvailableParent is { } parent && widget.Transform.Parent != parent) widget.Transform.SetParent(parent, false);
        if (firstChild) widget.Transform.SetAsFirstSibling();
        else widget.Transform.SetAsLastSibling();

        widget.Init();
        widget.Show(isPlayShowTween);
        m_stack.Insert(0, widget);
        return widget;
    }

    /// <summary>A new instance of the id's template; none, with a log line, when there is no record or template.</summary>
    Widget? Make(WidgetName id, WidgetData? data)
    {
        if (data is null)
        {
            Log.Error("there is no widget record for " + id + " -> " + Clock.RealtimeSinceStartup);
            return null;
        }
        var copy = Engine.Current.Templates.Instantiate(data.perfabPath);
        if (copy?.GetComponent<Widget>() is not { } widget)
        {
            if (copy is not null) Objects.Destroy(copy);
            Log.Error("the template \"" + data.perfabPath + "\" of " + id + " holds no widget -> " + Clock.RealtimeSinceStartup);
            return null;
        }
        widget.IsPoolOnLoad = data.PoolOnLoad;
        widget.IsDialogWidget = data.dialogWidget;
        widget.Id = id;
        m_pooledWidgets.Add(widget);
        return widget;
    }

    /// <summary>A push with neither hide nor show tween.</summary>
    public Widget? SetPushOver(WidgetName id, bool lastActive, bool lastInteractive, bool firstChild) =>
        Push(id, false, lastActive, lastInteractive, firstChild, false);

    /// <summary>Pushes the ids in order without hide tweens; the last is pushed without its show tween as well.</summary>
    public Widget? PushWidgets(bool lastActive, bool lastInteractive, bool firstChild, bool isPlayShowTween, WidgetName[] ids)
    {
        Widget? last = null;
        for (var i = 0; i < ids.Length; i++)
            last = Push(ids[i], false, lastActive, lastInteractive, firstChild, i < ids.Length - 1 && isPlayShowTween);
        return last;
    }

    public Widget? PushWidgets(params WidgetName[] ids) => PushWidgets(true, false, false, true, ids);

    public Widget? PushWidgets(bool lastActive, bool isPlayShowTween, params WidgetName[] ids) =>
        PushWidgets(lastActive, false, false, isPlayShowTween, ids);

    public void PushWidgets(WidgetPushData[] datas)
    {
        foreach (var data in datas) data.Push();
    }

    public void PushWidgets(List<WidgetPushData> datas)
    {
        foreach (var data in datas.ToArray()) data.Push();
    }
}
