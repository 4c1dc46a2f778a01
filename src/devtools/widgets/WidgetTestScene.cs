using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Widgets;

/// <summary>
/// A bench for the interface's components, each worked by hand: the widget stack with kept and dialog widgets, tabs, back
/// and cache buttons; the eight tween kinds; a staggered list; a flip-book; scrolling lists that ask for more and fade
/// their bars, and a log; drop-downs opening four ways; the message boxes; a text field; and a switch that stops the
/// game's time; and, on a second page, looping tweens, a rising reward text and a hint held up by a press.
/// </summary>
public static partial class WidgetTestScene
{
    public const string Name = "WidgetTest";

    // The sections stand in a row under the title, between the hazard bands.
    const float SectionTop = 118f;
    const float SectionHeight = 566f;

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
        var root = Screen("WidgetTestCanvas");
        root.SceneObject.Tag = "Parent";
        root.SceneObject.AddComponent<WholeLayoutScaler>(s => s.scaler = root.GetComponent<CanvasSizer>());
        // The backdrop fills the screen; the bench keeps to a 1280 x 720 frame in its middle. Its back button is in the
        // stack section, where the top bar does not cover it.
        MenuBackdrop.Build(root, "WIDGET TEST").SceneObject.SetActive(false);
        root.Find("Title")?.SceneObject.SetActive(false);
        var bench = Rect("Bench", root, Centre, Vector2.Zero, new Vector2(1280f, 720f));
        Label("Title", bench, TopLeft, new Vector2(340f, -70f), new Vector2(600f, 70f), "WIDGET TEST", 46, null, TextAlign.Left);
        new SceneObject("WidgetManager").AddComponent<WidgetManager>(m => m.m_parent = root);

        var logs = new SceneObject("Log").AddComponent<WidgetTestLog>();
        var readout = root.SceneObject.AddComponent<StackReadout>();
        TimeRow(bench, readout);

        StackSection(Section(bench, "STACK", 24f, 262f), readout, logs);
        TweenSection(Section(bench, "TWEENS", 302f, 472f));
        ScrollSection(Section(bench, "LISTS", 790f, 252f), logs);
        PickerSection(Section(bench, "PICKERS", 1058f, 198f), logs);
        EffectsOpenerButton(bench);
        EffectsPageOver(bench);

        var window = Rect("FWindow", root, Centre, Vector2.Zero, new Vector2(10f));
        window.SceneObject.AddComponent<FinalPosition>(p => p.positionType = FinalPosition.PositionType.FWindow);
        // Between the title and the clock, where nothing of the bench is.
        Switcher.SceneSwitcher.Add(right: 460f);
    }

    /// <summary>A charcoal section with its title, placed by its left edge.</summary>
    static UiRectangle Section(UiRectangle root, string title, float left, float width)
    {
        var panel = Panel(title + "Section", root, TopLeft, new Vector2(left + width / 2f, -SectionTop - SectionHeight / 2f),
            new Vector2(width, SectionHeight));
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(width - 30f, 36f), title, 24,
            ScreenColors.MachineYellow.ToColor());
        return panel;
    }

    /// <summary>The switch that stops the game's time, with the game clock beside it.</summary>
    static void TimeRow(UiRectangle root, StackReadout readout)
    {
        readout.clock = Label("Clock", root, TopRight, new Vector2(-420f, -70f), new Vector2(260f, 40f), "", 22,
            ScreenColors.Muted.ToColor(), TextAlign.Right);
        Label("PauseLabel", root, TopRight, new Vector2(-215f, -70f), new Vector2(130f, 40f), "PAUSE", 26, align: TextAlign.Right);
        var pause = WidgetPanels.Toggle("PauseSwitch", root, TopRight, new Vector2(-90f, -70f));
        pause.SetIsOnWithoutNotify(false);
        var time = root.SceneObject.AddComponent<TimeSwitch>();
        pause.onValueChanged.Bind(time, nameof(TimeSwitch.SetPaused));
    }

    /// <summary>A yellow button 40 units high with a small label, for the dense rows of this bench.</summary>
    static Button Small(string name, Transform parent, Vector2 position, float width, string label, bool main = true)
    {
        var size = new Vector2(width, 42f);
        return main
            ? MainButton(name, parent, Top, position, size, label, fontSize: 20)
            : DarkButton(name, parent, Top, position, size, label, 20);
    }
}
