using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Switcher;

/// <summary>
/// The pieces of the developer benches, in the game's look: the backdrop with its title and the scene switcher, titled
/// sections, dense buttons, text fields, switches with a label, drop-downs and a log console.
/// </summary>
internal static class DevBench
{
    public const float SectionTop = 118f;
    public const float SectionHeight = 566f;
    public const float RowHeight = 42f;

    /// <summary>A fixed-width face, for logs whose columns line up.</summary>
    public static readonly Font Mono = new("DejaVu Sans Mono", "Liberation Mono", "Noto Sans Mono");

    /// <summary>A camera, the backdrop and the title, and the scene switcher at the top right; the bench's root.</summary>
    public static UiRectangle Open(string canvasName, string title)
    {
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
        var root = Screen(canvasName);
        // A bench has no screen to go back to: the switcher takes its place.
        MenuBackdrop.Build(root, title).SceneObject.SetActive(false);
        if (root.Find("Title") is UiRectangle heading) heading.anchoredPosition = new Vector2(336f, -70f);
        SceneSwitcher.Add();
        return root;
    }

    /// <summary>A charcoal section with its title, placed by its left edge under the bench's title.</summary>
    public static UiRectangle Section(UiRectangle root, string title, float left, float width, float top = SectionTop,
        float height = SectionHeight)
    {
        var panel = Panel(title.Replace(" ", "", StringComparison.Ordinal) + "Section", root, TopLeft,
            new Vector2(left + width / 2f, -top - height / 2f), new Vector2(width, height));
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(width - 30f, 36f), title, 24, ScreenColors.MachineYellow.ToColor());
        return panel;
    }

    /// <summary>A button one row high, yellow for the main actions and dark for the others, placed from the top middle.</summary>
    public static Button Button(string label, Transform parent, Vector2 position, float width, bool main = true, int fontSize = 20,
        float height = RowHeight)
    {
        var size = new Vector2(width, height);
        var name = label.Replace(" ", "", StringComparison.Ordinal).Replace("/", "", StringComparison.Ordinal);
        return main
            ? MainButton(name, parent, Top, position, size, label, fontSize: fontSize)
            : DarkButton(name, parent, Top, position, size, label, fontSize);
    }

    /// <summary>A one-line text field on a slate face, with a hint while empty.</summary>
    public static TextField Field(string name, Transform parent, Vector2 position, float width, string hint, string text = "")
    {
        var rect = Rect(name, parent, Top, position, new Vector2(width, RowHeight));
        var face = Picture(rect, SlateFace, catchesPointer: true);
        // A long text is cut at the field's edge rather than running over what stands beside it.
        rect.SceneObject.AddComponent<ClipMask>();
        var inner = new Vector2(width - 26f, RowHeight - 10f);
        var value = Label("Text", rect, Centre, new Vector2(0f, 1f), inner, "", 18, align: TextAlign.Left, bold: false);
        value.resizeTextForBestFit = false;
        value.horizontalOverflow = TextWrap.Overflow;
        var placeholder = Label("Placeholder", rect, Centre, new Vector2(0f, 1f), inner, hint, 18, ScreenColors.Muted.ToColor(),
            TextAlign.Left, bold: false);
        var field = rect.SceneObject.AddComponent<TextField>(f =>
        {
            f.textComponent = value;
            f.placeholder = placeholder;
            f.targetGraphic = face;
            f.caretColor = ScreenColors.MachineYellow.ToColor();
        });
        field.text = text;
        return field;
    }

    /// <summary>An on/off switch with its label on the left, across the width given.</summary>
    public static Toggle Switch(string name, Transform parent, Vector2 position, float width, string label)
    {
        Label(name + "Label", parent, Top, position + new Vector2(-62f, 0f), new Vector2(width - 124f, RowHeight), label, 20,
            align: TextAlign.Left);
        var toggle = WidgetPanels.Toggle(name, parent, Top, position + new Vector2(width / 2f - 60f, 0f));
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>A drop-down that the bench's component fills; it opens down unless told otherwise.</summary>
    public static DropDownItem Picker(string name, Transform parent, Vector2 position, float width,
        DropDownItem.DropDownDirction direction = DropDownItem.DropDownDirction.Down, List<string>? items = null)
    {
        var size = new Vector2(width, RowHeight);
        var dropDown = DropDownPieces.Build(name, parent, Top, position, size, new Vector2(width, 36f), direction, items ?? [], 18);
        dropDown.AutoInit = items is not null;
        return dropDown;
    }

    /// <summary>A small muted caption over a row.</summary>
    public static Text Caption(string text, Transform parent, Vector2 position, float width) =>
        Label(text.Replace(" ", "", StringComparison.Ordinal) + "Caption", parent, Top, position, new Vector2(width, 26f), text, 16,
            ScreenColors.Muted.ToColor(), TextAlign.Left, bold: false);

    /// <summary>A scrolling log of coloured lines that keeps to its newest line.</summary>
    public static ScrollableText Console(string name, Transform parent, Vector2 position, Vector2 size, int fontSize = 16)
    {
        var (view, content, bar) = ScrollPieces.Vertical(name, parent, Top, position, size);
        var text = content.SceneObject.AddComponent<Text>(t =>
        {
            t.fontSize = fontSize;
            t.alignment = TextAlign.TopLeft;
            t.raycastTarget = false;
            t.horizontalOverflow = TextWrap.Overflow;
        });
        var console = content.SceneObject.AddComponent<ScrollableText>(s =>
        {
            s.textCompoment = text;
            s.scrollbar = bar;
            s.fontSizeScale = new Vector2(0.55f, 1.25f);
            s.pageCount = 10;
        });
        view.SceneObject.AddComponent<ConsoleFollow>(f => (f.console, f.view) = (console, view));
        return console;
    }
}

/// <summary>Keeps a console's window on its newest line as lines arrive.</summary>
public sealed class ConsoleFollow : Component
{
    public ScrollableText? console;
    public ScrollView? view;
    int seen;
    int followFrames;

    protected override void OnLateFrame()
    {
        if (!console.Exists() || !view.Exists()) return;
        // The text grows at the next layout, so the window follows for a couple of frames after each new line.
        if (console.messages.Count != seen)
        {
            seen = console.messages.Count;
            followFrames = 2;
        }
        if (followFrames <= 0) return;
        followFrames--;
        view.verticalNormalizedPosition = 0f;
    }
}
