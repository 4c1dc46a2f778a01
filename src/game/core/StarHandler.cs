/*
 * Numbers the star buttons at start and hands each a reference to this handler, through which they
 * report hovers and clicks. Hovering swaps sprites along the row, while each of the three answers
 * logs its tap and ends in the shared Close.
 */
using Roadworks.Ads;
using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>The rating panel's star row: hovering lights the stars up to the pointer; a star opens the store page.</summary>
public sealed class StarHandler : Component
{
    public string menuAnalyticsName = "rating";

    /// <summary>Its children are the star buttons.</summary>
    public SceneObject? StarRoot;

    public Sprite? SelectedSprite;
    public Sprite? UnselectedSprite;

    protected override void OnStart()
    {
        if (!StarRoot.Exists()) return;
        var stars = StarRoot.Transform;
        // The ID is the child's position, counting children without a StarButton, so it matches
        // the index that Light walks by.
        for (var i = 0; i < stars.ChildCount; i++)
            if (stars.GetChild(i).SceneObject.GetComponent<StarButton>() is { } star)
                (star.ID, star.Handler) = (i, this);
    }

    protected override void OnEnabled() => AnalyticsEvent.LogEventCount(menuAnalyticsName + " display times {0}");

    public void LogButtonClickEvent(string buttonType) =>
        AnalyticsEvent.LogEventCount(menuAnalyticsName + " " + buttonType + " tap times {0}");

    public void HoverStar(int id) => Light(id, SelectedSprite);

    public void HoverExitStar(int id) => Light(id, UnselectedSprite);

    /// <summary>
    /// Covers children 0 to id inclusive: id 2 changes the first three, and leaving that star
    /// resets the same three.
    /// </summary>
    void Light(int id, Sprite? sprite)
    {
        if (!StarRoot.Exists() || sprite is null) return;
        var stars = StarRoot.Transform;
        for (var i = 0; i <= id && i < stars.ChildCount; i++)
            if (stars.GetChild(i).SceneObject.GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    /// <summary>
    /// Takes no star number, so every star leads to the same page.
    /// </summary>
    public void StarClicked()
    {
        LogButtonClickEvent("ok");
        RatemeButton.ShowGameRatePage();
        Close();
    }

    public void NeverClicked()
    {
        LogButtonClickEvent("never");
        // Without a manager or its app info the flag stays unset, but the dialog still closes.
        if (SDKManager.Instance()?.appInfos is { } app) app.IsRatemeDisabled = true;
        Close();
    }

    public void MaybeClicked()
    {
        LogButtonClickEvent("maybelater");
        Close();
    }

    static void Close()
    {
        RatemeLevelHandler.Instance.OnRatemeDialogClose();
        MessageBox.Instance?.CloseMessageBox();
    }
}
