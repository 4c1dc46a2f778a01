namespace Tandor.Widget;

/// <summary>A widget with tab pages, each a widget of its own with a tab button, showing one page at a time.</summary>
public class CompositieWidget : Widget
{
    /// <summary>One tab: its id, its button (active while the tab is available) and its page.</summary>
    [Serializable]
    public sealed class TabWidgetElement
    {
        public WidgetName id = WidgetName.None;
        public ThreeStateButton? tabButton;
        public Widget? tabWidget;
    }

    public bool hasInited;

    /// <summary>The tab shown; an empty element before the first switch.</summary>
    public TabWidgetElement currentElement = new();

    public List<TabWidgetElement> tabWidgets = [];

    /// <summary>Widgets whose <see cref="Widget.UpdateWidget"/> runs every frame.</summary>
    public List<Widget> autoUpdateWidgets = [];

    protected override void OnFrame() => UpdateWidget();

    public override void UpdateWidget()
    {
        base.UpdateWidget();
        foreach (var w in autoUpdateWidgets.ToArray())
            if (w.Exists()) w.UpdateWidget();
    }

    /// <summary>Once: every page gets its tab's id and is hidden at once, and every button shows unchosen.</summary>
    public void CheckInitTabWidgets()
    {
        if (hasInited) return;
        hasInited = true;
        foreach (var element in tabWidgets)
        {
            if (element.tabWidget.Exists())
            {
                element.tabWidget.Id = element.id;
                element.tabWidget.SetHide();
            }
            if (element.tabButton.Exists()) element.tabButton.SetChoosed(false);
        }
    }

    public void ChangeToWidget(WidgetName id, bool isPlayHideTween, bool isPlayShowTween)
    {
        CheckInitTabWidgets();
        if (currentElement.tabWidget.Exists() && currentElement.id == id) return;
        if (GetTabWidget(id) is not { } next)
        {
            Log.Error(Name + " -> Didn't contain target widget :" + id + " -> " + Clock.Time);
            return;
        }
        ChangeToWidget(currentElement, next, isPlayHideTween, isPlayShowTween);
    }

    public void ChangeToWidget(TabWidgetElement? preElement, TabWidgetElement nextElement, bool isPlayHideTween,
        bool isPlayShowTween)
    {
        if (preElement?.tabWidget is { } before && before.Exists())
        {
            before.Hide(isPlayHideTween);
            if (preElement.tabButton.Exists()) preElement.tabButton.SetChoosed(false);
        }
        if (nextElement.tabButton.Exists()) nextElement.tabButton.SetChoosed(true);
        if (nextElement.tabWidget.Exists())
        {
            nextElement.tabWidget.Transform.SetAsLastSibling();
            nextElement.tabWidget.Show(isPlayShowTween);
        }
        currentElement = nextElement;
    }

    /// <summary>Makes a tab available or not; taking away the current tab moves to the first available one.</summary>
    public void ToggleTabWidget(Widget tabWidget, bool flag)
    {
        CheckInitTabWidgets();
        var element = GetTabWidget(tabWidget.Id);
        if (element?.tabButton is { } button && button.Exists() && button.SceneObject.ActiveSelf != flag)
            button.SceneObject.SetActive(flag);
        if (!flag && currentElement.tabWidget == tabWidget) ChangeToTopAavaiableWidget();
    }

    public void ChangeToTopAavaiableWidget()
    {
        var first = tabWidgets.Find(e => e.tabButton.Exists() && e.tabButton.SceneObject.ActiveSelf);
        if (first is not null) ChangeToWidget(currentElement, first, true, true);
    }

    public TabWidgetElement? GetTabWidget(WidgetName id) => tabWidgets.Find(e => e.id == id);

    /// <summary>Orders the tabs as their buttons stand among their siblings.</summary>
    [InspectorCommand]
    public void SortTabWidgets() =>
        tabWidgets.Sort((a, b) => (a.tabButton?.Transform.SiblingIndex ?? 0).CompareTo(b.tabButton?.Transform.SiblingIndex ?? 0));
}
