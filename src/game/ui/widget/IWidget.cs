namespace Tandor.Widget;

/// <summary>A panel that the widget stack shows and hides.</summary>
public interface IWidget
{
    WidgetName Id { get; set; }

    bool IsActive { get; set; }

    bool IsPoolOnLoad { get; set; }

    void Init();

    void Show(bool IsPlayTween);

    void Hide(bool IsPlayTween);

    void UpdateWidget();

    void DestroyWidget();
}

/// <summary>An event with no arguments whose calls are set up with the scene.</summary>
[Serializable]
public sealed class WidgetEvent : BoundEvent;
