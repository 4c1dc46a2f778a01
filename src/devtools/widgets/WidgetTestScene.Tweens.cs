/*
 * Builds the tween section: eight tiles that each show one kind of tween, a staggered list of rows
 * and a flip-book beacon. TweenSection lays out the tiles and gives each a button whose
 * TweenToggle picks show or hide at the moment of the click. The list and the beacon are driven by
 * their own pairs of buttons, bound by method name to the component that plays them. Positions are
 * fixed offsets from the panel's top, so moving one block means checking its neighbours.
 */
using Roadworks.Content.Screens;
using Roadworks.UI.Components;
using UITween = Tandor.Widget.UITween;
using UITweenList = Tandor.Widget.UITweenList;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;
using Kind = Tandor.Widget.UITween.UITweenType;

namespace Roadworks.DevTools.Widgets;

public static partial class WidgetTestScene
{
    /// <summary>
    /// The effects page draws with Yellow and Green as well, so a change here shows there too.
    /// </summary>
    static readonly Color Yellow = ScreenColors.MachineYellow.ToColor();
    static readonly Color Green = ScreenColors.TargetGreen.ToColor();
    static readonly Color Red = ScreenColors.DangerRed.ToColor();

    /// <summary>A tile for each kind of tween with a button that plays its show or its hide; the staggered list and the flip-book.</summary>
    static void TweenSection(UiRectangle panel)
    {
        // The order sets the place: the first four fill the upper row, the rest the lower one.
        var kinds = new (Kind kind, string label)[]
        {
            (Kind.uiPosition, "MOVE"), (Kind.uiScale, "SCALE"), (Kind.uiRotate, "TURN"), (Kind.uiRectTransfrom, "SIZE"),
            (Kind.uiColor, "COLOUR"), (Kind.CanvasGroupAlpha, "FADE"), (Kind.FillAmount, "FILL"), (Kind.uiColorGradient, "GRADIENT"),
        };
        for (var k = 0; k < kinds.Length; k++)
        {
            var (kind, label) = kinds[k];
            // Columns are centred on the panel at -165, -55, 55 and 165. Index 5, for example, has
            // 5 % 4 = 1 and lands at x -55 in the lower row, y -262.
            var x = (k % 4 - 1.5f) * 110f;
            var y = k < 4 ? -112f : -262f;
            var tween = TweenTile(panel, kind, new Vector2(x, y));
            var button = Small(label, panel, new Vector2(x, y - 68f), 102f, label, main: false);
            // Each button gets its own toggle, because a toggle holds just one tween.
            var toggle = button.SceneObject.AddComponent<TweenToggle>(t => t.tween = tween);
            button.onClick.Bind(toggle, nameof(TweenToggle.Toggle));
        }
        StaggeredList(panel);
        Flipbook(panel);
    }

    static UITween TweenTile(UiRectangle panel, Kind kind, Vector2 at)
    {
        var cell = Rect(kind + "Cell", panel, Top, at, new Vector2(100f, 100f));
        Picture(Fill("Slot", cell), DarkFace, new Color(1f, 1f, 1f, 0.5f));
        // The tile is centred in its cell, so the position tween's zero is the middle of the slot.
        // A 70 tile in a 100 cell has 15 to spare on each side, which the offsets of 14 below stay
        // within.
        var tile = Rect("Tile", cell, Centre, Vector2.Zero, new Vector2(70f, 70f));
        var image = Picture(tile, YellowFace);
        Icon("Icon", tile, Centre, new Vector2(0f, 2f), 36f, ScreenIcons.Star(lit: false)).color = Color.White;
        return tile.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenType = kind;
            t.showTime = 0.5f;
            t.hideTime = 0.4f;
            // This ease overshoots its target, which suits movement, size and turning. The colour,
            // alpha, fill and gradient cases replace it with one that stays between its two ends,
            // so the switch must come after this default.
            t.showEase = Ease.OutBack;
            t.hideEase = Ease.InOutQuad;
            t.autoPlay = true;
            switch (kind)
            {
                case Kind.uiPosition:
                    (t.showStartPosition, t.showTargetPosition, t.hidePosition) = (new(-14f, 0f, 0f), Vector3.Zero, new(0f, -14f, 0f));
                    break;
                case Kind.uiScale:
                    (t.showStartScale, t.showTargetScale, t.hideScale) = (new(0.2f), Vector3.One, new(0.45f));
                    break;
                case Kind.uiRotate:
                    (t.showStartAngle, t.showTargetAngle, t.hideAngle) = (new(0f, 0f, -180f), Vector3.Zero, new(0f, 0f, 135f));
                    break;
                // The hidden size is a wide, flat 86 x 36, which still fits the cell, so the tile
                // changes shape rather than vanishing.
                case Kind.uiRectTransfrom:
                    (t.showStartSize, t.showTargetSize, t.hideSize) = (new(30f, 30f), new(70f, 70f), new(86f, 36f));
                    break;
                case Kind.uiColor:
                    (t.showStartColor, t.showTargetColor, t.hideColor) = (Red, Green, Red);
                    t.showEase = Ease.OutQuad;
                    break;
                case Kind.CanvasGroupAlpha:
                    // The fade acts on a group, so the star fades together with its tile. Hiding
                    // stops at 0.15 and leaves a faint tile in the slot.
                    tile.SceneObject.AddComponent<UiGroup>();
                    (t.startAlpha, t.showTargetAlpha, t.hideAlpha) = (0f, 1f, 0.15f);
                    t.showEase = Ease.OutQuad;
                    break;
                case Kind.FillAmount:
                    // A fill amount shows only on an image of the filled type, so the type and the
                    // radial method are set along with the values.
                    image.type = ImageType.Filled;
                    image.fillMethod = FillMethod.Radial360;
                    (t.startFillAmont, t.showTargetFillAmont, t.hideFillAmont) = (0f, 1f, 0.1f);
                    t.showEase = Ease.OutQuad;
                    break;
                case Kind.uiColorGradient:
                    // The three numbers below are places along this gradient, not colours: showing
                    // runs from red through yellow at 0.5 to green, and hiding returns to red.
                    t.colorGradient = new ColorGradient((0f, Red), (0.5f, Yellow), (1f, Green));
                    (t.showStartColorGradient, t.showTargetColorGradient, t.hideColorGradient) = (0f, 1f, 0f);
                    t.showEase = Ease.OutQuad;
                    break;
            }
        });
    }

    /// <summary>Five job rows that fly in one after another and leave in the reverse order.</summary>
    static void StaggeredList(UiRectangle panel)
    {
        var area = Rect("Stagger", panel, Top, new Vector2(-98f, -446f), new Vector2(256f, 190f));
        // The mask hides rows waiting outside the area. A row 250 wide at x -300 reaches only to
        // -175, beyond the area's edge at -128.
        area.SceneObject.AddComponent<ClipMask>();
        var list = area.SceneObject.AddComponent<UITweenList>(l =>
        {
            l.showInterval = 0.12f;
            l.hideInterval = 0.08f;
        });
        var jobs = new[] { "CLEAR THE KERB", "FILL THE POTHOLE", "PARK THE ROLLER", "PUSH THE STONES", "SWEEP THE SITE" };
        for (var k = 0; k < jobs.Length; k++)
        {
            // A pitch of 37 leaves 5 between rows 32 high. The fifth is centred at -168 and ends
            // at -184, inside the area's 190.
            var row = Rect("Row" + k, area, Top, new Vector2(0f, -20f - k * 37f), new Vector2(250f, 32f));
            Picture(row, SlateFace);
            row.SceneObject.AddComponent<UiGroup>();
            Icon("Dot", row, new Vector2(0f, 0.5f), new Vector2(18f, 1f), 12f, Dot(true));
            Label("Label", row, Centre, new Vector2(12f, 1.5f), new Vector2(206f, 26f), jobs[k], 17, align: TextAlign.Left);
            var slide = row.SceneObject.AddComponent<UITween>(t =>
            {
                t.tweenType = Kind.uiPosition;
                // The height is read from the row in all three positions, so only x changes: rows
                // enter from the left and leave to the right.
                t.showStartPosition = new Vector3(-300f, row.anchoredPosition.Y, 0f);
                t.showTargetPosition = new Vector3(0f, row.anchoredPosition.Y, 0f);
                t.hidePosition = new Vector3(300f, row.anchoredPosition.Y, 0f);
                t.showTime = 0.35f;
                t.hideTime = 0.3f;
                t.showEase = Ease.OutCubic;
                t.hideEase = Ease.InCubic;
            });
            // One element per row makes each row its own step in the stagger; tweens put in one
            // element would share a step.
            list.elementList.Add(new UITweenList.TweenElement { items = [slide] });
        }
        var show = Small("ShowList", panel, new Vector2(80f, -400f), 92f, "SHOW");
        show.onClick.Bind(list, nameof(UITweenList.StartShowTweens));
        var hide = Small("HideList", panel, new Vector2(80f, -452f), 92f, "HIDE", main: false);
        hide.onClick.Bind(list, nameof(UITweenList.StartHideTweens));
        // Switched on last, when the list already holds its five rows.
        list.isAutoPlay = true;
    }

    /// <summary>The amber beacon turning, frame by frame, with play and pause.</summary>
    static void Flipbook(UiRectangle panel)
    {
        var lamp = Rect("Beacon", panel, Top, new Vector2(182f, -404f), new Vector2(92f, 92f));
        // The first frame stands in the image until the animation changes it.
        var image = Picture(lamp, BeaconArt.Frames[0]);
        image.preserveAspect = true;
        var animation = lamp.SceneObject.AddComponent<UiAnimation>(a =>
        {
            a.lSprites = BeaconArt.Frames;
            a.fSep = 0.07f;
            a.SetNativeSize = false;
            // The lamp stays in view when stopped, so STOP leaves a still beacon, not a gap.
            a.hideWhenStop = false;
        });
        var play = Small("PlayBeacon", panel, new Vector2(182f, -480f), 84f, "PLAY");
        play.onClick.Bind(animation, nameof(UiAnimation.StartPlay));
        var pause = Small("PauseBeacon", panel, new Vector2(182f, -530f), 84f, "STOP", main: false);
        pause.onClick.Bind(animation, nameof(UiAnimation.Puase));
    }
}
