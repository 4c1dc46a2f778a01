namespace Tandor.Widget;

/// <summary>
/// A menu panel of the widget stack. It shows and hides with its own tween and any further tweens of its children, and
/// its canvas group decides whether it answers the pointer while a panel covers it.
/// </summary>
public class Widget : Component, IWidget
{
    public WidgetName m_id;
    public bool m_isActive;
    public bool m_isPool;
    public bool m_isDialog;

    [NotCopied]
    public UITween? m_tween;

    /// <summary>Further tweens, usually on children, played with the widget's own.</summary>
    public List<UITween> uiTweenList = [];

    [NotCopied]
    public UiGroup? m_canvasGroup;

    public WidgetEvent OnShow = new();
    public WidgetEvent OnHide = new();

    public virtual WidgetName Id
    {
        get => m_id;
        set => m_id = value;
    }

    public virtual bool IsActive
    {
        get => m_isActive;
        set => m_isActive = value;
    }

    public virtual bool IsPoolOnLoad
    {
        get => m_isPool;
        set => m_isPool = value;
    }

    public bool IsDialogWidget
    {
        get => m_isDialog;
        set => m_isDialog = value;
    }

    /// <summary>The widget's own tween, looked up again while it is missing.</summary>
    public UITween? UITweens => m_tween.Exists() ? m_tween : m_tween = GetComponent<UITween>();

    public UiGroup? CanvasGroup
    {
        get
        {
            if (m_canvasGroup.Exists()) return m_canvasGroup;
            m_canvasGroup = GetComponent<UiGroup>();
            if (m_canvasGroup is null) Log.Error("<color=red>Attach CanvasGroup with Widget GameObject:</color>");
            return m_canvasGroup;
        }
    }

    /// <summary>Takes the own tween; a widget always carries a canvas group, so one is added when the object lacks it.</summary>
    protected override void OnCreate()
    {
        if (GetComponent<UiGroup>() is null) SceneObject.AddComponent<UiGroup>();
        m_tween = GetComponent<UITween>();
    }

    public virtual void Init()
    {
    }

    public virtual void UpdateWidget()
    {
    }

    public virtual void DestroyWidget() => Objects.Destroy(SceneObject);

    public virtual void Show(bool IsPlayTween)
    {
        OnShow.Invoke();
        SceneObject.SetActive(true);
        // A hide still running from an earlier pop must not switch the widget off, nor end in its hidden state.
        if (UITweens is { } own)
        {
            own.OverCallBack = null;
            own.StopLastTween();
        }
        foreach (var extra in uiTweenList)
            if (extra.Exists()) extra.StopLastTween();

        if (IsPlayTween)
        {
            UITweens?.Show();
            UITween.ShowTween(uiTweenList, true);
        }
        else
        {
            UITweens?.SetTarget();
            UITween.SetTweenTarget(uiTweenList);
        }
        m_isActive = true;
        if (CanvasGroup is { } group) group.interactable = true;
    }

    public virtual void Hide(bool IsPlayTween)
    {
        OnHide.Invoke();
        if (IsPlayTween)
        {
            if (UITweens is { } own)
            {
                var owner = SceneObject;
                own.OverCallBack = () => owner.SetActive(false);
                own.Hide();
            }
            UITween.HideTween(uiTweenList, true);
        }
        else
        {
            UITweens?.SetHide();
            UITween.SetTweenHide(uiTweenList);
            SceneObject.SetActive(false);
        }
        m_isActive = false;
    }

    public void SetShow() => Show(false);

    public void SetHide() => Hide(false);
}
