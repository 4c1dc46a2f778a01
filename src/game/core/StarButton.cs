namespace Roadworks.Core;

/// <summary>One star of the rating panel: a click rates, hovering lights it and the stars before it.</summary>
public sealed class StarButton : Component, IClickReceiver, IHoverReceiver
{
    /// <summary>Its place in the row.</summary>
    public int ID;

    public StarHandler? Handler;

    public void OnClick(Pointer pointer) => Handler.Alive()?.StarClicked();

    public void OnHoverStart(Pointer pointer) => Handler.Alive()?.HoverStar(ID);

    public void OnHoverEnd(Pointer pointer) => Handler.Alive()?.HoverExitStar(ID);
}
