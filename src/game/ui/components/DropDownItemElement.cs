/*
 * Keeps an on/off flag for a list entry and shows it through the check image's enabled state. The
 * isOn setter and Toggle raise the event only when the flag changes, while ToggleEvent raises it
 * without touching the flag. SetToggleWithoutEvent changes the flag silently.
 */
namespace Roadworks.UI.Components;

/// <summary>One entry of a drop-down's list: a text with a check mark, and an event raised when it is toggled.</summary>
public sealed class DropDownItemElement : Component
{
    public Image? checkImage;
    public Text? elementText;

    [NotCopied]
    public UiRectangle? _elementRect;

    public BoundEvent toggleEvent = new();
    public bool _isOn = true;

    /// <summary>
    /// Looked up on first use and again if the cached rectangle no longer exists.
    /// </summary>
    public UiRectangle? elementRect => _elementRect.Exists() ? _elementRect : _elementRect = Transform as UiRectangle;

    public Vector2 size => elementRect?.Rect.Size ?? Vector2.Zero;

    /// <summary>The entry's text; setting it also names the entry's object after it.</summary>
    public string text
    {
        get => elementText?.text ?? "";
        set
        {
            if (elementText.Exists()) elementText.text = value;
            Name = value;
        }
    }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            // Raised after the flag changes but before the check image is refreshed, so listeners
            // read the new value while the image still shows the old one.
            toggleEvent.Invoke();
            UpdateState();
        }
    }

    public void SetToggleWithoutEvent(bool flag)
    {
        _isOn = flag;
        UpdateState();
    }

    public void ToggleEvent()
    {
        toggleEvent.Invoke();
        UpdateState();
    }

    [InspectorCommand]
    public void Toggle()
    {
        _isOn = !_isOn;
        ToggleEvent();
    }

    public void Toggle(bool flag)
    {
        if (_isOn == flag) return;
        _isOn = flag;
        ToggleEvent();
    }

    public void UpdateState()
    {
        if (checkImage.Exists()) checkImage.Enabled = _isOn;
    }

    /// <summary>
    /// Exact, case-sensitive match; null never matches, because text falls back to "".
    /// </summary>
    public bool Equals(string? other) => string.Equals(text, other, StringComparison.Ordinal);

    public bool Equals(DropDownItemElement? other) => other is not null && Equals(other.text);
}
