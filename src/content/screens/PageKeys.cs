using Roadworks.Core;
using Roadworks.UI.Components;

namespace Roadworks.Content.Screens;

/// <summary>
/// The level choice's keyboard and arrow buttons: the arrows turn the pages and dim at the ends; Escape goes back.
/// </summary>
public sealed class PageKeys : Component
{
    public PageSelect? pages;
    public Button? previous, next;

    protected override void OnStart()
    {
        previous?.onClick.AddListener(() => pages?.PreviousPage());
        next?.onClick.AddListener(() => pages?.NextPage());
    }

    protected override void OnFrame()
    {
        if (!pages.Exists()) return;
        if (PlayerInput.GetKeyDown(Key.RightArrow) || PlayerInput.GetKeyDown(Key.PageDown)) pages.NextPage();
        if (PlayerInput.GetKeyDown(Key.LeftArrow) || PlayerInput.GetKeyDown(Key.PageUp)) pages.PreviousPage();
        if (PlayerInput.GetKeyDown(Key.Escape)) GameData.LoadStartSurface();
        UnlockTypePanel.ToggleButtonInteractable(previous, pages.nowPage > 0);
        UnlockTypePanel.ToggleButtonInteractable(next, pages.nowPage < pages.maxPage - 1);
    }
}
