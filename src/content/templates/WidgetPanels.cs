/*
 * Builds three widgets, the top bar, the settings and the daily bonus, and supplies Root and
 * CloseButton to other panels. Each builder starts from Root, hangs its content on the returned
 * rectangle and adds an opening movement to the widget's uiTweenList. The two dialogs lay a
 * blocker before their panel, so that the panel is drawn over it and its buttons stay reachable.
 * Their closing buttons go through Pops, which needs the same WidgetName that the panel is pushed
 * under.
 */
using System.Globalization;
using Roadworks.Content.Screens;
using Tandor.Widget;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>The panels of the top bar, the settings and the daily bonus.</summary>
internal static class WidgetPanels
{
    /// <summary>A widget's root, filling the canvas it is pushed onto, with its fade.</summary>
    public static (UiRectangle root, T widget) Root<T>(string name) where T : Widget, new()
    {
        var root = Rect(name, null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.SceneObject.AddComponent<UiGroup>();
        BoxPieces.Fade(root.SceneObject);
        // Returned with its own type, so the caller can add to uiTweenList or, for a
        // CompositieWidget, to tabWidgets.
        var widget = root.SceneObject.AddComponent<T>();
        return (root, widget);
    }

    /// <summary>A close button that pops its widget while it is in front.</summary>
    public static void CloseButton(UiRectangle panel, WidgetName id) =>
        Pops(IconButton("Close", panel, TopRight, new Vector2(-44f, -44f), 60f, ScreenIcons.Close(SKColors.White)), id);

    /// <summary>Makes a button pop its widget, which is in front while the button can be reached.</summary>
    static void Pops(Button button, WidgetName id) => button.SceneObject.AddComponent<WidgetButton>(b =>
    {
        b.button = button;
        b.widgetData = new WidgetPushData { id = id };
    });

    public static SceneObject TopBar()
    {
        var (root, widget) = Root<Widget>("TopBar");
        // The pivot is in the middle, so half the height of 96 has to be taken off for the bar's
        // upper edge to meet the top of the screen.
        var bar = Rect("Bar", root, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -48f), new Vector2(0f, 96f));
        Picture(bar, null, ScreenColors.Charcoal.ToColor(), catchesPointer: true);
        HazardBand("Band", bar, top: false, height: 10f).UiRectangle!.anchoredPosition = new Vector2(0f, -5f);
        Icon("Logo", bar, new Vector2(0f, 0.5f), new Vector2(60f, 0f), 52f, ScreenIcons.Star(lit: true));
        Label("Title", bar, new Vector2(0f, 0.5f), new Vector2(260f, 0f), new Vector2(340f, 56f), "ROADWORKS", 38, align: TextAlign.Left);
        Icon("StarIcon", bar, new Vector2(1f, 0.5f), new Vector2(-240f, 0f), 44f, ScreenIcons.Star(lit: true));
        var total = Label("StarCount", bar, new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(150f, 50f), "", 32,
            align: TextAlign.Left);
        // The label is built empty because the number is not known here; StarTotal is handed the
        // label to work on.
        total.SceneObject.AddComponent<StarTotal>(s => s.label = total);
        widget.uiTweenList.Add(BoxPieces.Slide(bar, new Vector2(0f, 60f)));
        return root.SceneObject;
    }

    public static SceneObject SettingPanel()
    {
        var (root, widget) = Root<Widget>("SettingPanel");
        BoxPieces.Blocker(root);
        var panel = BoxPieces.SolidPanel("Panel", root, Centre, Vector2.Zero, new Vector2(560f, 400f));
        BoxPieces.Header(panel, "SETTINGS", 560f);
        CloseButton(panel, WidgetName.SettingPanel);
        // Added before the rows because each row binds its toggle to this component. The two
        // fields are filled only afterwards; OnEnabled skips a null toggle, and an enabling that
        // comes once they are set copies the stored settings onto the switches.
        var switches = root.SceneObject.AddComponent<SoundSwitches>();
        switches.sound = SwitchRow(panel, "Sound", -140f, ScreenIcons.Speaker(SKColors.White, true), switches,
            nameof(SoundSwitches.SetSound));
        switches.music = SwitchRow(panel, "Music", -226f, ScreenIcons.Music(SKColors.White, true), switches,
            nameof(SoundSwitches.SetMusic));
        Pops(MainButton("Done", panel, Bottom, new Vector2(0f, 62f), new Vector2(240f, 76f), "DONE", fontSize: 30),
            WidgetName.SettingPanel);
        widget.uiTweenList.Add(BoxPieces.Pop(panel));
        return root.SceneObject;
    }

    /// <summary>An icon, a name and an on/off switch.</summary>
    static Toggle SwitchRow(UiRectangle panel, string name, float y, Sprite icon, Component target, string method)
    {
        Icon(name + "Icon", panel, Top, new Vector2(-200f, y), 48f, icon);
        Label(name + "Label", panel, Top, new Vector2(-60f, y), new Vector2(200f, 50f), name.ToUpperInvariant(), 30,
            align: TextAlign.Left);
        var toggle = Toggle(name + "Switch", panel, Top, new Vector2(170f, y));
        // The bound method is found by name and has to accept the new bool, as SetSound and
        // SetMusic do. SoundSwitches sets the starting state without notifying, so showing the
        // panel does not save the settings again.
        toggle.onValueChanged.Bind(target, method);
        return toggle;
    }

    /// <summary>An on/off switch: the slate face, with the yellow face over it while on.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var (rect, _) = ButtonBaseless(name, parent, anchor, position);
        // The same 120 by 54 as the slate face below, so the yellow one hides it completely while
        // on.
        var face = Picture(Rect("On", rect, Centre, Vector2.Zero, new Vector2(120f, 54f)), SwitchArt.Switch(true));
        // Present for certain, since ButtonBaseless has just put the slate picture on this
        // rectangle.
        var background = rect.SceneObject.GetComponent<Image>()!;
        return rect.SceneObject.AddComponent<Toggle>(t =>
        {
            t.targetGraphic = background;
            t.graphic = face;
        });
    }

    static (UiRectangle rect, Image image) ButtonBaseless(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(120f, 54f));
        // The slate face stays visible in both states and catches the pointer, so the switch can
        // be pressed whether it is on or off.
        var image = Picture(rect, SwitchArt.Switch(false), catchesPointer: true);
        rect.SceneObject.AddComponent<Roadworks.UI.Components.ButtonSound>(s => s.click = Sounds.SoundBank.Click);
        return (rect, image);
    }

    public static SceneObject DailyPanel()
    {
        var (root, widget) = Root<Widget>("DailyPanel");
        BoxPieces.Blocker(root);
        var panel = BoxPieces.SolidPanel("Panel", root, Centre, Vector2.Zero, new Vector2(820f, 420f));
        BoxPieces.Header(panel, "DAILY BONUS", 820f);
        CloseButton(panel, WidgetName.DailyPanel);
        var row = Rect("Days", panel, Centre, new Vector2(0f, 10f), new Vector2(740f, 150f));
        // The row layout sets the tiles side by side, which is why all of them are created at the
        // same position.
        row.SceneObject.AddComponent<RowLayout>(l =>
        {
            l.spacing = 12f;
            l.childAlignment = TextAlign.Center;
        });
        for (var day = 1; day <= 7; day++)
        {
            var tile = Rect("Day" + day, row, Centre, Vector2.Zero, new Vector2(96f, 140f));
            // The look depends on the day number alone and no progress is read: day 1 gets the
            // yellow face, charcoal ink, an unlit star and "+10", while day 7 gets slate, white, a
            // lit star and "+70".
            Picture(tile, day == 1 ? YellowFace : SlateFace);
            var ink = day == 1 ? ScreenColors.Charcoal.ToColor() : Color.White;
            Label("Name", tile, Top, new Vector2(0f, -24f), new Vector2(90f, 30f), "DAY " + day.ToString(CultureInfo.InvariantCulture),
                20, ink);
            Icon("Star", tile, Centre, new Vector2(0f, -2f), 46f, ScreenIcons.Star(lit: day > 1));
            Label("Amount", tile, Bottom, new Vector2(0f, 28f), new Vector2(90f, 30f), "+" + (day * 10).ToString(CultureInfo.InvariantCulture),
                22, ink);
        }
        Pops(MainButton("Done", panel, Bottom, new Vector2(0f, 66f), new Vector2(260f, 80f), "OK"), WidgetName.DailyPanel);
        widget.uiTweenList.Add(BoxPieces.Pop(panel));
        return root.SceneObject;
    }
}
