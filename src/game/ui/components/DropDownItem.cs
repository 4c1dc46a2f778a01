namespace Roadworks.UI.Components;

/// <summary>
/// A drop-down list of strings: a select box showing the value, an arrow, and a panel of entries that unfolds up, down,
/// left or right. While open, the panel and a background that catches clicks elsewhere are lifted to the top of the root
/// canvas so that nothing covers them. Its tweens run on real time, so it works in a paused game.
/// </summary>
public sealed partial class DropDownItem : Component
{
    public enum DropDownDirction
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Raised with the drop-down when its value changes.</summary>
    [Serializable]
    public sealed class ItemValueChangeEvent : BoundEvent<DropDownItem>;

    public const string emptyValue = "";

    /// <summary>Seconds of a full fold or unfold.</summary>
    public const float foldTweenTime = 0.5f;

    /// <summary>Sizes the panel and the entries to the select box across the list.</summary>
    public bool alignElementWithContent = true;

    public bool AutoInit;

    /// <summary>Seconds of real time after start before it initialises itself.</summary>
    public float autoInitDelayTime;

    public bool foldFlag = true;
    public Vector3 foldScale = new(1f, 0f, 1f);
    public Vector3 unfoldScale = Vector3.One;
    public DropDownDirction direction = DropDownDirction.Down;
    public Vector3 foldArrowRotation = new(0f, 0f, 90f);
    public Vector3 unfoldArrowRotation = Vector3.Zero;
    public UiRectangle? foldArrowFlag;
    public DropDownItemElement? selectValue;

    /// <summary>The entry copied for each item; kept hidden.</summary>
    public DropDownItemElement? itemPrefab;

    /// <summary>The panel that holds the entries.</summary>
    public UiRectangle? itemButtonRoot;

    /// <summary>The background shown over the whole screen while open.</summary>
    public UiRectangle? menuBgMask;

    public Transform? _menuRoot;
    public Vector3 offset;
    public Vector3 interval;
    public List<string> itemList = [];
    public List<DropDownItemElement> itemButtons = [];
    public ItemValueChangeEvent ValueChangeEvent = new();
    public Canvas? _rootCanvas;
    public int oldSiblingIndex = -1;
    public Transform? oldParent;
    public string _value = "";

    /// <summary>What is lifted to the top while open: the drop-down itself when not set.</summary>
    public Transform menuRoot => _menuRoot.Exists() ? _menuRoot : Transform;

    public Canvas? rootCanvas
    {
        get
        {
            if (_rootCanvas.Exists()) return _rootCanvas;
            var top = Transform.Root;
            _rootCanvas = top.SceneObject.GetComponent<Canvas>() ?? top.SceneObject.GetComponentInChildren<Canvas>(true);
            return _rootCanvas;
        }
    }

    /// <summary>The selected item; a value that is not an item is logged and becomes empty. A change raises the event.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var checkedValue = CheckTargetSelect(value);
            if (checkedValue == _value) return;
            _value = checkedValue;
            ValueChangeEvent.Invoke(this);
            UpdateSelectText();
        }
    }

    string CheckTargetSelect(string? value)
    {
        if (value is not null && itemList.Contains(value)) return value;
        Log.Error(Name + " didn't have a selection of Value(" + value + ")");
        return emptyValue;
    }

    /// <summary>Shows the value in the select box, and ticks the entries that carry it.</summary>
    public void UpdateSelectText()
    {
        if (selectValue.Exists()) selectValue.text = _value;
        foreach (var button in itemButtons)
            if (button.Exists()) button.SetToggleWithoutEvent(button.Equals(_value));
    }

    protected override void OnStart()
    {
        if (!AutoInit) return;
        if (autoInitDelayTime <= 0f) Init();
        else
        {
            var self = this;
            Tweening.DelayedCall(autoInitDelayTime, () =>
            {
                if (self.Exists()) self.Init();
            }, unscaled: true);
        }
    }

    [InspectorCommand]
    public void Init() => Init(itemList);

    public void Init(List<string> targetList)
    {
        if (targetList.Count > 0 && !targetList.Contains(_value)) _value = targetList[0];
        Init(targetList, _value);
    }

    public void Init(string selectItem) => Init(itemList, selectItem);

    /// <summary>Rebuilds the entries for the items, lays them out, selects and folds.</summary>
    public void Init(List<string> targetList, string selectItem)
    {
        itemList = [.. targetList];
        if (itemPrefab.Exists()) itemPrefab.SceneObject.SetActive(false);
        var template = itemPrefab?.elementRect;
        var across = selectValue?.elementRect?.Rect.Size ?? Vector2.Zero;
        if (alignElementWithContent)
        {
            var axis = direction is DropDownDirction.Up or DropDownDirction.Down ? 0 : 1;
            itemButtonRoot?.SetSizeWithCurrentAnchors(axis, axis == 0 ? across.X : across.Y);
            template?.SetSizeWithCurrentAnchors(axis, axis == 0 ? across.X : across.Y);
        }

        if (itemButtons.Count != itemList.Count)
        {
            itemButtons.RemoveAll(b => !b.Exists());
            for (var i = itemButtons.Count - 1; i >= itemList.Count; i--)
            {
                Objects.Destroy(itemButtons[i].SceneObject);
                itemButtons.RemoveAt(i);
            }
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            if (i >= itemButtons.Count)
            {
                if (!itemPrefab.Exists() || itemButtonRoot is null)
                {
                    Log.Error(Name + " has no entry template or panel to make entries in");
                    break;
                }
                var copy = Objects.Instantiate(itemPrefab, itemButtonRoot);
                copy.SetToggleWithoutEvent(false);
                copy.Transform.LocalScale = itemPrefab.Transform.LocalScale;
                itemButtons.Add(copy);
            }
            var element = itemButtons[i];
            element.text = itemList[i];
            if (alignElementWithContent && template is not null && element.elementRect is { } rect)
            {
                if (direction is DropDownDirction.Up or DropDownDirction.Down) rect.SetSizeWithCurrentAnchors(0, template.Rect.width);
                else rect.SetSizeWithCurrentAnchors(1, template.Rect.height);
            }
        }

        UpdateSizeInfo(direction);
        if (itemButtonRoot is not null)
        {
            Tweening.Kill(itemButtonRoot);
            itemButtonRoot.LocalScale = foldFlag ? foldScale : unfoldScale;
        }
        _value = selectItem;
        Value = selectItem;
        UpdateSelectText();
        ToggleFold(true);
    }

    [InspectorCommand]
    public void UpdateSizeInfo() => UpdateSizeInfo(direction);

    /// <summary>Lays the entries out from the select box towards a side: the first one select box away, then one entry each.</summary>
    public void UpdateSizeInfo(DropDownDirction targetDirection)
    {
        direction = targetDirection;
        var s = selectValue?.elementRect?.Rect.Size ?? Vector2.Zero;
        var e = itemPrefab?.elementRect?.Rect.Size ?? Vector2.Zero;
        var count = itemButtons.Count;
        Vector2 point;
        switch (direction)
        {
            case DropDownDirction.Up:
                offset = new Vector3(0f, s.Y, 0f);
                interval = new Vector3(0f, e.Y, 0f);
                foldScale = new Vector3(1f, 0f, 1f);
                point = new Vector2(0.5f, 0f);
                break;
            case DropDownDirction.Down:
                offset = new Vector3(0f, -s.Y, 0f);
                interval = new Vector3(0f, -e.Y, 0f);
                foldScale = new Vector3(1f, 0f, 1f);
                point = new Vector2(0.5f, 1f);
                break;
            case DropDownDirction.Left:
                offset = new Vector3(-s.X, 0f, 0f);
                interval = new Vector3(-e.X, 0f, 0f);
                foldScale = new Vector3(0f, 1f, 1f);
                point = new Vector2(1f, 0.5f);
                break;
            default:
                offset = new Vector3(s.X, 0f, 0f);
                interval = new Vector3(e.X, 0f, 0f);
                foldScale = new Vector3(0f, 1f, 1f);
                point = new Vector2(0f, 0.5f);
                break;
        }
        if (itemButtonRoot is not null)
        {
            var span = offset + interval * count;
            if (direction is DropDownDirction.Up or DropDownDirction.Down) itemButtonRoot.SetSizeWithCurrentAnchors(1, MathF.Abs(span.Y));
            else itemButtonRoot.SetSizeWithCurrentAnchors(0, MathF.Abs(span.X));
            SetAnchorAndPivot(itemButtonRoot, point);
            itemButtonRoot.anchoredPosition = Vector2.Zero;
        }
        if (itemPrefab?.elementRect is { } template)
        {
            SetAnchorAndPivot(template, point);
            template.anchoredPosition = Vector2.Zero;
        }
        for (var i = 0; i < count; i++)
        {
            if (itemButtons[i].elementRect is not { } rect) continue;
            SetAnchorAndPivot(rect, point);
            var at = offset + interval * i;
            rect.anchoredPosition = new Vector2(at.X, at.Y);
            rect.SceneObject.SetActive(true);
        }
    }

    /// <summary>Keeps the rectangle's size while moving both anchors and the pivot to one point.</summary>
    public void SetAnchorAndPivot(UiRectangle rect, Vector2 point)
    {
        var size = rect.Rect.Size;
        rect.anchorMin = rect.anchorMax = rect.pivot = point;
        rect.sizeDelta = size;
    }
}
