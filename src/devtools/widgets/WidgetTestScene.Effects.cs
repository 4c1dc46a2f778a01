using Roadworks.Content.Screens;
using Roadworks.Content.Sounds;
using Roadworks.Content.Templates;
using Roadworks.Core;
using Roadworks.UI.Components;
using SkiaSharp;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;
using Kind = Tandor.Widget.UITween.UITweenType;
using UITween = Tandor.Widget.UITween;

namespace Roadworks.DevTools.Widgets;

public static partial class WidgetTestScene
{
    /// <summary>The tween group of the effects page, which the page's two buttons show and hide.</summary>
    public const string EffectsPage = "EffectsPage";

    /// <summary>The tween group of the header's button that opens the page; it shrinks away while the page is up.</summary>
    public const string EffectsOpener = "EffectsOpener";

    /// <summary>The tween group of the hint bubble, shown while its button is held.</summary>
    public const string HintGroup = "Hint";

    /// <summary>How far below its place the effects page waits, off the screen, while it is hidden.</summary>
    const float PageDrop = 780f;

    /// <summary>
    /// A second page over the four sections, for the small effects: looping tweens, the rising reward text with its chime,
    /// and a hint held up by a press. It slides up from below the screen and back.
    /// </summary>
    static void EffectsPageOver(UiRectangle bench)
    {
        var at = new Vector2(0f, 360f - SectionTop - SectionHeight / 2f);
        var page = Rect("EffectsPage", bench, Centre, at - new Vector2(0f, PageDrop), new Vector2(1232f, SectionHeight));
        // An opaque floor, so that nothing of the first page takes a click between the sections.
        Picture(page, null, Color.Hex("#252930"), catchesPointer: true);
        page.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = EffectsPage;
            t.tweenType = Kind.uiPosition;
            (t.showStartPosition, t.showTargetPosition) = (new Vector3(at.X, at.Y - PageDrop, 0f), new Vector3(at, 0f));
            t.hidePosition = t.showStartPosition;
            (t.showTime, t.hideTime) = (0.45f, 0.35f);
            (t.showEase, t.hideEase) = (Ease.OutCubic, Ease.InCubic);
        });

        LoopsSection(PageSection(page, "LOOPS", 0f, 400f));
        RewardSection(PageSection(page, "REWARD", 416f, 400f));
        HintSection(PageSection(page, "TRIGGERS", 832f, 400f));
    }

    /// <summary>The header's button that opens the effects page and shrinks itself away; it stays hidden while a widget is open.</summary>
    static void EffectsOpenerButton(UiRectangle bench)
    {
        // The tween shrinks a holder of its own, so that the button's press swell does not fight it.
        var holder = Rect("EffectsOpener", bench, TopLeft, new Vector2(440f, -70f), new Vector2(150f, 46f));
        var opener = MainButton("EFFECTS", holder, Centre, Vector2.Zero, new Vector2(150f, 46f), "EFFECTS", fontSize: 22);
        holder.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = EffectsOpener;
            t.tweenType = Kind.uiScale;
            (t.showStartScale, t.showTargetScale, t.hideScale) = (Vector3.Zero, Vector3.One, Vector3.Zero);
            (t.showTime, t.hideTime) = (0.25f, 0.2f);
            t.showEase = Ease.OutBack;
        });
        Triggers(opener, show: [EffectsPage], hide: [EffectsOpener]);

        // A panel left open would stand over the effects page, so the way there waits until the stack is empty.
        var busy = Label("CloseThePanels", bench, TopLeft, new Vector2(440f, -70f), new Vector2(150f, 40f), "CLOSE THE PANELS", 15,
            ScreenColors.Muted.ToColor(), bold: false);
        bench.SceneObject.AddComponent<WidgetConflictDetect>(d =>
        {
            d.requireTopWidget = false;
            d.conflictWidgets = [WidgetName.TopBar, WidgetName.SettingPanel, WidgetName.DailyPanel, WidgetName.LevelSelectPanel,
                WidgetTemplates.StreetsTab, WidgetTemplates.DocksTab];
            d.setActiveItems = [holder.SceneObject];
            d.setInverseActiveItems = [busy.SceneObject];
        });
    }

    static UiRectangle PageSection(UiRectangle page, string title, float left, float width)
    {
        var panel = Panel(title + "Section", page, TopLeft, new Vector2(left + width / 2f, -SectionHeight / 2f),
            new Vector2(width, SectionHeight));
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(width - 30f, 36f), title, 24, Yellow);
        return panel;
    }

    /// <summary>
    /// A bay arrow that bobs and a cog that turns, both on real time, with buttons that stop and restart them, and three
    /// places to move the bay to.
    /// </summary>
    static void LoopsSection(UiRectangle panel)
    {
        var bay = Rect("Bay", panel, Top, new Vector2(-90f, -250f), new Vector2(130f, 70f));
        Picture(bay, YellowFace, Green);
        Label("BayLabel", bay, Centre, new Vector2(0f, 1f), new Vector2(110f, 40f), "P", 34, ScreenColors.Charcoal.ToColor());
        // The arrow stands on the bay, so it keeps pointing at it wherever the bay is moved.
        var arrowRect = Rect("BayArrow", bay, Centre, new Vector2(0f, 100f), new Vector2(64f, 64f));
        Picture(arrowRect, ScreenIcons.Chevron(SKColors.White, right: true), Yellow);
        arrowRect.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var bob = panel.SceneObject.AddComponent<AnchorPositionAnimation>(a =>
        {
            a.item = arrowRect;
            a.startValue = new Vector3(arrowRect.anchoredPosition, 0f);
            a.endValue = a.startValue + new Vector3(0f, 22f, 0f);
            a.duration = 0.55f;
            a.easeType = Ease.InOutSine;
            a.loopType = LoopKind.Yoyo;
        });

        var cog = Rect("Cog", panel, Top, new Vector2(90f, -200f), new Vector2(120f, 120f));
        Picture(cog, ScreenIcons.Gear(SKColors.White), Yellow);
        var turn = panel.SceneObject.AddComponent<RotationAnimation>(r =>
        {
            r.item = cog;
            r.endValue = new Vector3(0f, 0f, -360f);
            r.rotateMode = TurnWay.Beyond360;
            r.duration = 2.4f;
        });

        Label("LoopsCaption", panel, Top, new Vector2(0f, -330f), new Vector2(360f, 50f), "They keep moving while the game is paused.", 17,
            ScreenColors.Muted.ToColor(), bold: false);
        var start = Small("StartLoops", panel, new Vector2(-90f, -400f), 160f, "START");
        var stop = Small("StopLoops", panel, new Vector2(90f, -400f), 160f, "STOP", main: false);
        foreach (var loop in new Component[] { bob, turn })
        {
            start.onClick.Bind(loop, nameof(AnchorPositionAnimation.StartTween));
            stop.onClick.Bind(loop, nameof(AnchorPositionAnimation.EndTween));
        }

        // Three places for the bay, each button writing one number: the bay's across position, through its accessor.
        var across = bay.SceneObject.AddComponent<PropertyAccessor>();
        var places = new (string label, float x)[] { ("BAY A", -140f), ("BAY B", -90f), ("BAY C", -40f) };
        for (var k = 0; k < places.Length; k++)
        {
            var (label, x) = places[k];
            Small(label.Replace(" ", "", StringComparison.Ordinal), panel, new Vector2((k - 1) * 118f, -470f), 110f, label, main: false)
                .onClick.Bind(across, "set_" + nameof(PropertyAccessor.XLocalPosition), x);
        }
    }

    /// <summary>A claim button that floats a "+1 STAR" up from the gift and chimes, and the switch for the game's sounds.</summary>
    static void RewardSection(UiRectangle panel)
    {
        Icon("Gift", panel, Top, new Vector2(0f, -228f), 104f, ScreenIcons.Gift(SKColors.White), Yellow);
        // The text that each claim copies and floats away; it stays where it is itself.
        var reward = Label("RewardText", panel, Top, new Vector2(0f, -150f), new Vector2(200f, 44f), "+1 STAR", 30, Yellow);
        var anim = panel.SceneObject.AddComponent<GetRewardAnim>(a =>
        {
            a.targetText = reward.Transform;
            a.moveOffset = 60f;
        });
        var claim = Small("CLAIM", panel, new Vector2(0f, -310f), 200f, "CLAIM");
        claim.onClick.Bind(anim, nameof(GetRewardAnim.PlayAnim));
        claim.SceneObject.AddComponent<ButtonClickSound>(s =>
        {
            s.Reset();
            s.clip = SoundBank.Star1;
        });

        var sound = Switcher.DevBench.Switch("SoundSwitch", panel, new Vector2(0f, -400f), 340f, "CHIME");
        var switches = panel.SceneObject.AddComponent<SoundSwitches>(s => s.sound = sound);
        sound.onValueChanged.Bind(switches, nameof(SoundSwitches.SetSound));
    }

    /// <summary>A bubble held up while its button is pressed, and the way back to the widgets.</summary>
    static void HintSection(UiRectangle panel)
    {
        var bubble = Panel("HintBubble", panel, Top, new Vector2(0f, -170f), new Vector2(340f, 130f));
        Picture(Fill("Edge", bubble, 0f), SlateFace, new Color(1f, 1f, 1f, 0.35f));
        Label("HintText", bubble, Centre, Vector2.Zero, new Vector2(300f, 100f), "Stop inside the green frame and hold still until the circle fills.",
            19, bold: false);
        bubble.LocalScale = Vector3.Zero;
        bubble.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = HintGroup;
            t.tweenType = Kind.uiScale;
            (t.showStartScale, t.showTargetScale, t.hideScale) = (new Vector3(0.3f), Vector3.One, Vector3.Zero);
            (t.showTime, t.hideTime) = (0.25f, 0.15f);
            t.showEase = Ease.OutBack;
        });
        var hold = Small("HoldForHint", panel, new Vector2(0f, -300f), 260f, "HOLD FOR A HINT");
        hold.SceneObject.AddComponent<UITBtnTrigger>(t => (t.type, t.ids) = (UITBtnTrigger.UITweenButtonEventType.OnDown, [HintGroup]));
        hold.SceneObject.AddComponent<UITBtnTrigger>(t =>
            (t.type, t.useShow, t.ids) = (UITBtnTrigger.UITweenButtonEventType.OnUp, false, [HintGroup]));

        var back = Small("BackToWidgets", panel, new Vector2(0f, -470f), 260f, "BACK TO WIDGETS", main: false);
        Triggers(back, show: [EffectsOpener], hide: [EffectsPage, HintGroup]);
    }

    /// <summary>Two click triggers on one button: one shows some groups, the other hides others.</summary>
    static void Triggers(Button button, string[] show, string[] hide)
    {
        button.SceneObject.AddComponent<UITBtnTrigger>(t => t.ids = show);
        button.SceneObject.AddComponent<UITBtnTrigger>(t => (t.useShow, t.ids) = (false, hide));
    }
}
