/*
 * Polls the widget stack each frame and applies one of two looks to the listed objects.
 * CheckAvailable gives true while no conflict widget is open; CheckState compares that with the
 * last recorded flag and calls SetState only on a change.
 */
using Roadworks.Core;

namespace Tandor.Widget;

/// <summary>Switches objects, scales and positions while any of certain widgets is open (in front, or anywhere in the stack).</summary>
public sealed class WidgetConflictDetect : Component
{
    public bool stateFlag;
    public bool preStateFlag = true;

    /// <summary>Active while no conflict widget is open.</summary>
    public List<SceneObject> setActiveItems = [];

    /// <summary>Active while one is.</summary>
    public List<SceneObject> setInverseActiveItems = [];

    public List<UiRectangle> scaleItems = [];
    /// <summary>
    /// Written as an absolute scale to each item, not multiplied with its own.
    /// </summary>
    public Vector3 availableStateScale = Vector3.One;
    public Vector3 unAvailableStateScale = Vector3.One;
    public List<UiRectangle> positionItems = [];
    public Vector3 availableStatePosition;
    public Vector3 unAvailableStatePosition;

    /// <summary>A conflict widget counts only in front; when false, anywhere in the stack.</summary>
    public bool requireTopWidget = true;

    public List<WidgetName> conflictWidgets = [];

    /// <summary>
    /// Applies the state unconditionally, since preStateFlag starts true and CheckState would skip
    /// an available start.
    /// </summary>
    protected override void OnStart() => SetState(CheckAvailable());

    protected override void OnFrame() => CheckState();

    public void CheckState()
    {
        stateFlag = CheckAvailable();
        if (stateFlag == preStateFlag) return;
        preStateFlag = stateFlag;
        SetState(stateFlag);
    }

    /// <summary>
    /// Applies stateFlag as it stands, without asking the stack, and records it as applied.
    /// </summary>
    [InspectorCommand]
    public void SetState()
    {
        SetState(stateFlag);
        preStateFlag = stateFlag;
    }

    public void SetState(bool flag)
    {
        UnlockTypePanel.ToggleOjectActive(setActiveItems, flag);
        UnlockTypePanel.ToggleOjectActive(setInverseActiveItems, !flag);
        SetScale(flag);
        SetPosition(flag);
    }

    public void SetScale(bool flag)
    {
        foreach (var item in scaleItems)
            if (item.Exists()) item.LocalScale = flag ? availableStateScale : unAvailableStateScale;
    }

    public void SetPosition(bool flag)
    {
        foreach (var item in positionItems)
            if (item.Exists()) item.AnchoredPosition3D = flag ? availableStatePosition : unAvailableStatePosition;
    }

    /// <summary>
    /// An empty conflict list counts as available, because Exists finds no match.
    /// </summary>
    public bool CheckAvailable() => !CheckWidgetContainInList(conflictWidgets, requireTopWidget);

    public static bool CheckWidgetContainInList(List<WidgetName> ids, bool requireTopWidget) =>
        ids.Exists(id => CheckIsTargetWidgetState(id, requireTopWidget));

    /// <summary>
    /// Without a manager nothing counts as open. A widget covered by another matches only when
    /// requireTopWidget is false, through GetWidget.
    /// </summary>
    public static bool CheckIsTargetWidgetState(WidgetName id, bool requireTopWidget)
    {
        if (WidgetManager.Instance is not { } manager) return false;
        return manager.CheckTopWidget(id) || (!requireTopWidget && manager.GetWidget(id) is not null);
    }
}
