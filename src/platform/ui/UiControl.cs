using Roadworks.Platform.Geometry;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>The look of a control in each of its states, as tints of its target graphic.</summary>
[Serializable]
public sealed class ColorTints
{
    public Color normalColor = Color.White;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float colorMultiplier = 1f;

    /// <summary>Seconds a change of tint takes, on real time, so that it also runs while the game is paused.</summary>
    public float fadeDuration = 0.1f;
}

/// <summary>A control that the pointer can use: it answers hover, press and release with tints of its target graphic.</summary>
public abstract class UiControl : Component, IPressReceiver, IReleaseReceiver, IHoverReceiver
{
    public bool interactable = true;

    /// <summary>The graphic that shows the state; the graphic on the same object when none is set.</summary>
    public Graphic? targetGraphic;
    public bool colorTransition = true;
    public ColorTints colors = new();

    bool pressed;
    bool hovered;
    bool tintSet;

    /// <summary>Whether it answers the pointer: its own switch and every canvas group above it.</summary>
    public bool IsInteractable() => interactable && UiGroup.StateAt(SceneObject).interactable;

    public bool IsPressed => pressed;

    Graphic? Target => targetGraphic ?? GetComponent<Graphic>();

    Color WantedTint
    {
        get
        {
            var c = !IsInteractable() ? colors.disabledColor
                : pressed && hovered ? colors.pressedColor
                : hovered ? colors.highlightedColor
                : colors.normalColor;
            return c * colors.colorMultiplier;
        }
    }

    public virtual void OnPress(Pointer pointer) => pressed = true;

    public virtual void OnRelease(Pointer pointer) => pressed = false;

    public virtual void OnHoverStart(Pointer pointer) => hovered = true;

    public virtual void OnHoverEnd(Pointer pointer) => hovered = false;

    protected internal override void OnEnabled() => tintSet = false;

    protected internal override void OnDisabled()
    {
        pressed = false;
        hovered = false;
        if (colorTransition && Target is { } target) target.Tint = Color.White;
    }

    protected internal override void OnLateFrame()
    {
        if (!colorTransition || Target is not { } target) return;
        var wanted = WantedTint;
        var fade = colors.fadeDuration;
        if (!tintSet || fade <= 0f) target.Tint = wanted;
        else
        {
            var step = Engine.Current.Clock.UnscaledDeltaTime / fade;
            var t = target.Tint;
            target.Tint = new Color(Maths.MoveTowards(t.r, wanted.r, step), Maths.MoveTowards(t.g, wanted.g, step),
                Maths.MoveTowards(t.b, wanted.b, step), Maths.MoveTowards(t.a, wanted.a, step));
        }
        tintSet = true;
    }
}
