using System.Numerics;
using System.Text;
using Roadworks.Platform.Input;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.UI;

/// <summary>
/// A one-line box that the player types into: a press puts the caret in it, typed characters go in at the caret, the
/// arrow, Home, End, Backspace and Delete keys work, Ctrl+V pastes, and Return or a press elsewhere ends the edit. The
/// caret blinks on real time, so it also blinks while the game is paused.
/// </summary>
public sealed class TextField : UiControl
{
    /// <summary>Shows the text; it should be aligned to the left.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>The most characters it takes; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Keeps line breaks in the text it is given, for a field that shows a log.</summary>
    public bool multiLine;

    /// <summary>Seconds of one blink of the caret.</summary>
    public float caretBlinkRate = 0.85f;
    public float caretWidth = 2f;
    public Color caretColor = Color.White;

    public BoundEvent<string> onValueChanged = new();
    public BoundEvent<string> onEndEdit = new();

    string value = "";
    int caret;
    float blinkStart;
    Image? caretImage;

    public bool IsFocused { get; private set; }

    public int CaretPosition => caret;

    public string text
    {
        get => value;
        set
        {
            var v = Limit(Clean(value ?? "", multiLine));
            if (v == this.value) return;
            this.value = v;
            caret = Math.Min(caret, v.Length);
            ShowText();
            onValueChanged.Invoke(v);
        }
    }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        caret = value.Length;
        blinkStart = Clock.UnscaledTime;
    }

    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        ShowCaret();
        onEndEdit.Invoke(value);
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!IsInteractable()) return;
        Focus();
        if (textComponent is { UiRectangle: { } rect })
            caret = CaretAt(rect.ScreenToLocal(pointer.Position).X - rect.Rect.x);
        blinkStart = Clock.UnscaledTime;
    }

    /// <summary>The caret place nearest to a distance from the text's left edge.</summary>
    int CaretAt(float x)
    {
        if (textComponent is null) return value.Length;
        for (var i = 0; i < value.Length; i++)
        {
            var mid = (textComponent.WidthOf(value[..i]) + textComponent.WidthOf(value[..(i + 1)])) / 2f;
            if (x < mid) return i;
        }
        return value.Length;
    }

    protected internal override void OnCreate()
    {
        if (textComponent is { UiRectangle: { } rect })
        {
            var o = new SceneObject("Caret", new UiRectangle { anchorMin = new(0f, 0.5f), anchorMax = new(0f, 0.5f) });
            o.Transform.SetParent(rect, false);
            caretImage = o.AddComponent<Image>(i =>
            {
                i.color = caretColor;
                i.raycastTarget = false;
            });
        }
        ShowText();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (IsFocused) EndEdit();
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused) return;
        if (PressedElsewhere())
        {
            EndEdit();
            return;
        }
        var input = Engine.Current.Input;
        var before = value;
        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (control && input.GetKeyDown(Key.V)) Insert(input.ClipboardText);
        else if (!control && input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.GetKeyDown(Key.Backspace) && caret > 0) Remove(caret - 1);
        if (input.GetKeyDown(Key.Delete) && caret < value.Length) Remove(caret);
        if (input.GetKeyDown(Key.LeftArrow)) caret = Math.Max(0, caret - 1);
        if (input.GetKeyDown(Key.RightArrow)) caret = Math.Min(value.Length, caret + 1);
        if (input.GetKeyDown(Key.Home)) caret = 0;
        if (input.GetKeyDown(Key.End)) caret = value.Length;
        if (value != before)
        {
            ShowText();
            onValueChanged.Invoke(value);
        }
        if (input.GetKeyDown(Key.Return)) EndEdit();
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        ShowCaret();
    }

    bool PressedElsewhere()
    {
        foreach (var p in Engine.Current.Ui.Pointers)
        {
            if (!p.pressedThisFrame) continue;
            var hit = p.Hovered;
            if (hit is null || !(hit == SceneObject || hit.Transform.IsChildOf(Transform))) return true;
        }
        return false;
    }

    void Insert(string typed)
    {
        var piece = Clean(typed, keepBreaks: false);
        if (characterLimit > 0) piece = piece[..Math.Min(piece.Length, Math.Max(0, characterLimit - value.Length))];
        if (piece.Length == 0) return;
        value = value.Insert(caret, piece);
        caret += piece.Length;
        blinkStart = Clock.UnscaledTime;
    }

    void Remove(int at)
    {
        value = value.Remove(at, 1);
        caret = Math.Min(caret, at);
        blinkStart = Clock.UnscaledTime;
    }

    /// <summary>One line: line breaks become spaces (unless kept) and other control characters go.</summary>
    static string Clean(string s, bool keepBreaks)
    {
        var b = new StringBuilder(s.Length);
        foreach (var ch in s)
        {
            if (ch == '\n' && keepBreaks) b.Append(ch);
            else if (ch is '\n' or '\r' or '\t') b.Append(' ');
            else if (!char.IsControl(ch)) b.Append(ch);
        }
        return b.ToString();
    }

    string Limit(string s) => characterLimit > 0 && s.Length > characterLimit ? s[..characterLimit] : s;

    void ShowText()
    {
        if (textComponent.Exists())
        {
            textComponent.richText = false;
            textComponent.text = value;
        }
        if (placeholder.Exists()) placeholder.Enabled = value.Length == 0;
    }

    void ShowCaret()
    {
        if (!caretImage.Exists() || !textComponent.Exists()) return;
        var blink = caretBlinkRate <= 0f || ((Clock.UnscaledTime - blinkStart) % caretBlinkRate) < caretBlinkRate * 0.6f;
        caretImage.Enabled = IsFocused && blink;
        if (!caretImage.Enabled || caretImage.UiRectangle is not { } caretRect) return;
        caretImage.color = caretColor;
        // The caret is anchored at the text's left edge, so the width of what stands before it is its place.
        var x = textComponent.WidthOf(value[..Math.Min(caret, value.Length)]);
        caretRect.pivot = new Vector2(0f, 0.5f);
        caretRect.sizeDelta = new Vector2(caretWidth, textComponent.fontSize * 1.2f);
        caretRect.anchoredPosition = new Vector2(x, 0f);
    }
}
