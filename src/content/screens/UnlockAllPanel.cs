using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The level choice's offer at the bottom right: every level open for one rewarded video. It is there only while a
/// level is locked, and says so while no video is to be had, and why when pressed then.
/// </summary>
internal static class UnlockAllPanel
{
    static readonly Vector2 Size = new(300f, 70f);

    public static void Build(UiRectangle root, ChooseLevelControl control)
    {
        var holder = Rect("UnlockAll", root, new Vector2(1f, 0f), new Vector2(-40f - Size.X / 2f, 74f), Size);
        var panel = holder.SceneObject.AddComponent<UnlockTypePanel>();
        var watch = MainButton("UnlockAllButton", holder, Centre, Vector2.Zero, Size, "OPEN ALL LEVELS",
            ScreenIcons.Video(ScreenColors.Charcoal), 24);
        watch.onClick.Bind(panel, nameof(UnlockTypePanel.UnLockByWatchAd));
        var (waiting, waitingButton) = ButtonBase("NoVideoButton", holder, Centre, Vector2.Zero, Size, DarkFace);
        Icon("Icon", waiting, Centre, new Vector2(-Size.X / 2f + 40f, 2.5f), 30f, ScreenIcons.Video(ScreenColors.Muted));
        Label("Label", waiting, Centre, new Vector2(22f, 2.5f), new Vector2(Size.X - 96f, 40f), "NO VIDEO YET", 22,
            ScreenColors.Muted.ToColor());
        var states = holder.SceneObject.AddComponent<Roadworks.Ads.WatchAdButtonWithTwoStates>(b =>
        {
            b.availableObject = watch.SceneObject;
            b.noAvailableObject = waiting.SceneObject;
        });
        // A press on the waiting face explains that no video is to be had.
        var notice = holder.SceneObject.AddComponent<Roadworks.Ads.NoADAvailable>();
        waitingButton.onClick.Bind(states, nameof(Roadworks.Ads.WatchAdButtonWithTwoStates.OnClickWatchVideo));
        states.onNoAvailable.Bind(notice, nameof(Roadworks.Ads.NoADAvailable.ShowNoAdDialog));
        control.unlockAllItems = holder.SceneObject.AddComponent<UnlockAllItems_Levels>(u =>
        {
            u.unlockTypePanel = panel;
            u.analyticsKeyWord = "Level";
        });
    }
}
