using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// Under the game-over panel: skip to the next level for a rewarded video. While no video is to be had it says so, and
/// a press explains why; it is not there at all on the last level or when the next level is already open.
/// </summary>
internal static class SkipLevelButton
{
    static readonly Vector2 Size = new(380f, 76f);

    public static void Build(RectTransform panel)
    {
        var holder = Rect("SkipLevel", panel, Centre, new Vector2(0f, -262f), Size);
        var skip = holder.SceneObject.AddComponent<WatchADsToSkipLevel>();
        var watch = MainButton("SkipButton", holder, Centre, Vector2.Zero, Size, "SKIP LEVEL", ScreenIcons.Video(ScreenColors.Charcoal), 30);
        var (waiting, waitingButton) = ButtonBase("NoVideoButton", holder, Centre, Vector2.Zero, Size, DarkFace);
        Icon("Icon", waiting, Centre, new Vector2(-Size.X / 2f + 44f, 2.5f), 34f, ScreenIcons.Video(ScreenColors.Muted));
        Label("Label", waiting, Centre, new Vector2(24f, 2.5f), new Vector2(Size.X - 110f, 44f), "SKIP: NO VIDEO YET", 24,
            ScreenColors.Muted.ToColor());
        var button = holder.SceneObject.AddComponent<WatchAdButtonWithTwoStates>(b =>
        {
            b.availableObject = watch.SceneObject;
            b.noAvailableObject = waiting.SceneObject;
        });
        watch.onClick.Bind(button, nameof(WatchAdButtonWithTwoStates.OnClickWatchVideo));
        waitingButton.onClick.Bind(button, nameof(WatchAdButtonWithTwoStates.OnClickWatchVideo));
        button.onNoAvailable.Bind(skip, nameof(WatchADsToSkipLevel.OnAdNoAvailable));
        button.OnReward.Bind(skip, nameof(WatchADsToSkipLevel.SuccessSkipLevel));
    }
}
