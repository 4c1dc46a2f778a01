using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// Escape on a desktop does what a player reaches for it to do in a level: it presses the pause button, and from the
/// pause menu it carries on, as the menu's own button does. Where the button could not be pressed (a win, a loss, the
/// loading screen), the key does nothing either.
/// </summary>
public sealed class PauseKey : Component
{
    public Button? pauseButton;
    public StopMenu? menu;

    protected override void OnFrame()
    {
        if (!PlayerInput.GetKeyDown(Key.Escape)) return;
        if (menu.Alive() is { inShowState: true } open)
            open.continueButton.Alive()?.onClick.Invoke();
        else if (pauseButton.Alive() is { } pause && pause.SceneObject.ActiveInHierarchy && pause.IsInteractable())
            pause.onClick.Invoke();
    }
}
