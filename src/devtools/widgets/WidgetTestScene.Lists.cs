/*
 * Builds the name field, the job list and the log window, and holds the component that lengthens
 * the list. ScrollSection registers twelve rows with MoreJobs and binds the scroll adjuster's
 * request event to AddMore, which clones the last row. Clicks, typed names and requests reach
 * WidgetTestLog through methods bound by name. The section ends by giving that log its text and
 * window.
 */
using System.Globalization;
using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Widgets;

public static partial class WidgetTestScene
{
    /// <summary>A text field, a list of buttons that asks for more when pulled past its end, and the log.</summary>
    static void ScrollSection(UiRectangle panel, WidgetTestLog log)
    {
        NameField(panel, log);
        var (view, content, bar) = ScrollPieces.Vertical("Jobs", panel, Top, new Vector2(0f, -226f), new Vector2(222f, 226f));
        content.SceneObject.AddComponent<ColumnLayout>(l =>
        {
            l.spacing = 8f;
            l.padding = new Padding(2f, 2f, 2f, 2f);
            l.childControlWidth = l.childForceExpandWidth = true;
        });
        var more = view.SceneObject.AddComponent<MoreJobs>(m =>
        {
            m.list = content;
            m.log = log;
        });
        // Each row must be registered, because MoreJobs numbers new rows by its count: after these
        // twelve comes JOB 13.
        for (var k = 1; k <= 12; k++) more.Add(JobRow(content, log, k));
        // The group goes on before the adjuster is set up, since that setup looks it up on the
        // bar.
        bar.SceneObject.AddComponent<UiGroup>();
        var adjust = view.SceneObject.AddComponent<ScrollRectAdjust>(a =>
        {
            a.scrollRect = view;
            a.autoHideScrollbarCanvasGroup = bar.GetComponent<UiGroup>();
        });
        adjust.requestMoreContensEvent.Bind(more, nameof(MoreJobs.AddMore));
        view.onValueChanged.Bind(new BoundCall { target = adjust, method = nameof(ScrollRectAdjust.ResetAutoHideTimeLeft) });
        bar.SceneObject.AddComponent<ScrollbarAdjust>(a =>
        {
            // Reset comes first, so that the value set after it stands.
            a.Reset();
            a.expandScrollBarAreaValue = 3f;
        });

        Label("LogTitle", panel, Top, new Vector2(0f, -362f), new Vector2(222f, 30f), "LOG", 20, ScreenColors.MachineYellow.ToColor());
        var (logView, logContent, logBar) = ScrollPieces.Vertical("LogView", panel, Top, new Vector2(0f, -460f), new Vector2(222f, 160f));
        var text = logContent.SceneObject.AddComponent<Text>(t =>
        {
            t.fontSize = 16;
            t.alignment = TextAlign.TopLeft;
            t.raycastTarget = false;
            t.horizontalOverflow = TextWrap.Overflow;
        });
        // Until this is assigned the log drops its lines, because its writer skips a null text.
        log.log = logContent.SceneObject.AddComponent<ScrollableText>(s =>
        {
            s.textCompoment = text;
            s.scrollbar = logBar;
            s.fontSizeScale = new Vector2(0.58f, 1.25f);
            s.pageCount = 6;
        });
        log.view = logView;
    }

    /// <summary>
    /// One string serves as object name, caption and click argument, so 7 gives "JOB 07" in the log
    /// too. The position is the same for each row, as the list's column layout places them.
    /// </summary>
    static Button JobRow(UiRectangle list, WidgetTestLog log, int number)
    {
        var name = "JOB " + number.ToString("00", CultureInfo.InvariantCulture);
        var button = DarkButton(name, list, Centre, Vector2.Zero, new Vector2(200f, 40f), name, 20);
        button.onClick.Bind(log, nameof(WidgetTestLog.Clicked), name);
        return button;
    }

    static void NameField(UiRectangle panel, WidgetTestLog log)
    {
        var rect = Rect("NameField", panel, Top, new Vector2(0f, -80f), new Vector2(222f, 44f));
        var face = Picture(rect, SlateFace, catchesPointer: true);
        var text = Label("Text", rect, Centre, new Vector2(0f, 1f), new Vector2(196f, 34f), "", 20, align: TextAlign.Left, bold: false);
        // With best fit off and overflow on, a long name keeps its size of 20 instead of
        // shrinking.
        text.resizeTextForBestFit = false;
        text.horizontalOverflow = TextWrap.Overflow;
        var hint = Label("Placeholder", rect, Centre, new Vector2(0f, 1f), new Vector2(196f, 34f), "Type a name", 20,
            ScreenColors.Muted.ToColor(), TextAlign.Left, bold: false);
        var field = rect.SceneObject.AddComponent<TextField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            f.targetGraphic = face;
            f.characterLimit = 18;
            f.caretColor = ScreenColors.MachineYellow.ToColor();
        });
        field.onEndEdit.Bind(log, nameof(WidgetTestLog.Typed));
    }
}

/// <summary>Adds rows to the job list when the list asks for more, copying the last row under a new number.</summary>
public sealed class MoreJobs : Component
{
    public UiRectangle? list;
    public WidgetTestLog? log;
    public List<Button> rows = [];

    public void Add(Button row) => rows.Add(row);

    public void AddMore()
    {
        log?.MoreRequested();
        // The request is already logged here, even when there is no living row to copy and nothing
        // is added.
        if (list is null || rows.Count == 0 || !rows[^1].Exists()) return;
        for (var k = 0; k < 4; k++)
        {
            // The count grows within the loop, so a call on 12 rows adds 13 to 16 and the next
            // call 17 to 20.
            var number = rows.Count + 1;
            var name = "JOB " + number.ToString("00", CultureInfo.InvariantCulture);
            var copy = Objects.Instantiate(rows[^1], list);
            copy.Name = name;
            // The caption is found by the child name "Label"; a row without that child would keep
            // the caption it was copied with.
            if (copy.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label) label.text = name;
            // A call carried over from the copied row would log that row's name, so the calls are
            // emptied before the new name is bound.
            copy.onClick.calls.Clear();
            if (log is not null) copy.onClick.Bind(log, nameof(WidgetTestLog.Clicked), name);
            rows.Add(copy);
        }
    }
}
