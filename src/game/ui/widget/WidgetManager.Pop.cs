namespace Tandor.Widget;

public sealed partial class WidgetManager
{
    /// <summary>Hides the widget in front and shows the one below it again.</summary>
    public void Pop(bool isPlayShowTween)
    {
        if (debugLog) Log.Info("Pop " + isPlayShowTween + " -> Time " + Clock.RealtimeSinceStartup);
        ClearNullItems();
        if (m_stack.Count == 0)
        {
            Log.Info("<color=red>There is no more Widget in stack:</color> -> " + Clock.RealtimeSinceStartup);
            return;
        }
        ShowSecond(isPlayShowTween);
        var top = m_stack[0];
        Leave(top);
        m_stack.RemoveAt(0);
    }

    /// <summary>Hides the widget of that id wherever it is in the stack; the second from the front is shown again in any case.</summary>
    public void Pop(WidgetName id, bool isPlayShowTween)
    {
        if (debugLog) Log.Error("Pop " + id + " -> " + isPlayShowTween + " -> Time " + Clock.RealtimeSinceStartup);
        ClearNullItems();
        if (m_stack.Count == 0)
        {
            Log.Info("<color=red>There is no more item in stack:</color>");
            return;
        }
        ShowSecond(isPlayShowTween);
        if (GetWidget(id) is not { } widget)
        {
            Log.Info("<color=red>There is no Active Widget by this Id:</color> " + id);
            return;
        }
        Leave(widget);
        m_stack.Remove(widget);
    }

    /// <summary>Takes the widget of that id off at once, without tween; no other widget is shown again.</summary>
    public void SetPopOver(WidgetName id)
    {
        if (m_stack.Count == 0)
        {
            Log.Info("<color=red>There is no more item in stack:</color>");
            return;
        }
        if (GetWidget(id) is not { } widget)
        {
            Log.Info("<color=red>There is no Active Widget by this Id:</color> " + id);
            return;
        }
        widget.Hide(false);
        if (!widget.IsPoolOnLoad)
        {
            m_pooledWidgets.Remove(widget);
            widget.DestroyWidget();
        }
        m_stack.Remove(widget);
    }

    public void PopAllWidgets()
    {
        ClearNullItems();
        while (m_stack.Count > 0)
        {
            Pop(false);
            ClearNullItems();
        }
    }

    /// <summary>The second widget comes to the front: a dialog with its show tween when asked, anything else at once.</summary>
    void ShowSecond(bool isPlayShowTween)
    {
        if (m_stack.Count < 2) return;
        var below = m_stack[1];
        below.Show(isPlayShowTween && below.IsDialogWidget);
        if (below.CanvasGroup is { } group) group.interactable = true;
    }

    /// <summary>Hides a widget with its tween; one that is not pooled is destroyed when that tween ends.</summary>
    void Leave(Widget widget)
    {
        widget.Hide(true);
        if (widget.IsPoolOnLoad) return;
        void Remove()
        {
            m_pooledWidgets.Remove(widget);
            widget.DestroyWidget();
        }

        if (widget.UITweens is { } own) own.OverCallBack = Remove;
        else Remove();
    }
}
