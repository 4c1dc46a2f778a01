namespace Roadworks.Platform.UI;

/// <summary>A clickable UI element that runs its bound calls on a click.</summary>
public sealed class Button : UiControl, IClickReceiver
{
    public BoundEvent onClick = new();

    public void OnClick(Pointer pointer)
    {
        if (IsActiveAndEnabled && IsInteractable()) onClick.Invoke();
    }
}
