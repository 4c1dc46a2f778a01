using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// Under the game-over panel: skip to the next level for a rewarded video, three times, and then not again until a
/// ten-minute wait has run, which it counts down in minutes. While no video is to be had it says so, and a press
/// explains why; it is not there at all on the last level or when the next level is already open.
/// </summary>
internal static class SkipLevelButton
{
    public const string KeyWord = "SkipLevel";

    static readonly Vector2 Size = new(380f, 76f);

    public static void Build(UiRectangle panel)
    {
        var holder = Rect("SkipLevel", panel, Centre, new Vector2(0f, -262f), Size);
        var skip = holder.SceneObject.AddComponent<WatchADsToSkipLevel>();
        var notice = holder.SceneObject.AddComponent<NoADAvailable>();
        var watch = MainButton("SkipButton", holder, Centre, Vector2.Zero, Size, "SKIP LEVEL", ScreenIcons.Video(ScreenColors.Charcoal), 30);
        var noVideo = Faded(holder, "NoVideoButton", ScreenIcons.Video(ScreenColors.Muted), "SKIP: NO VIDEO YET", 24f, Size.X - 110f);
        noVideo.onClick.Bind(notice, nameof(NoADAvailable.ShowNoAdDialog));
        var waiting = Faded(holder, "WaitButton", HudIcons.Clock(ScreenColors.Muted), "NEXT SKIP IN", -4f, 190f);
        var minutes = Label("Minutes", waiting.Transform, Centre, new Vector2(Size.X / 2f - 70f, 2.5f), new Vector2(56f, 44f), "", 26,
            ScreenColors.MachineYellow.ToColor(), TextAlign.Right);
        Label("Unit", waiting.Transform, Centre, new Vector2(Size.X / 2f - 24f, 0f), new Vector2(36f, 30f), "MIN", 16,
            ScreenColors.Muted.ToColor(), TextAlign.Left);
        var button = holder.SceneObject.AddComponent<WatchAdGetReward>(r =>
        {
            r.keyWord = KeyWord;
            r.watchAdButton = watch;
            r.waitAdButton = waiting;
            r.noAdButton = noVideo;
            r.text = minutes;
        });
        button.OnReward.Bind(skip, nameof(WatchADsToSkipLevel.SuccessSkipLevel));
    }

    /// <summary>A dark face in the button's place, with a muted icon and caption: the skip is not to be had just now.</summary>
    static Button Faded(UiRectangle holder, string name, Sprite icon, string caption, float captionX, float captionWidth)
    {
        var (face, button) = ButtonBase(name, holder, Centre, Vector2.Zero, Size, DarkFace);
        Icon("Icon", face, Centre, new Vector2(-Size.X / 2f + 44f, 2.5f), 34f, icon);
        Label("Label", face, Centre, new Vector2(captionX, 2.5f), new Vector2(captionWidth, 44f), caption, 24, ScreenColors.Muted.ToColor());
        return button;
    }
}
