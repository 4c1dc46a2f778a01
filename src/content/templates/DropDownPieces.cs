/*
 * Assembles a drop-down as a tree of rectangles under one DropDownItem, then hands that component
 * the parts it drives. Clicks on the background, the select box and an entry all reach its
 * ToggleFold, and an entry also reports itself through OnElementToggle. The opening direction
 * decides only the arrow's two angles here; the rest is left to the component.
 */
using Roadworks.Content.Screens;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>Builds a drop-down in the game's look: a dark select box with an arrow, and a list of dark entries with a yellow tick.</summary>
internal static class DropDownPieces
{
    /// <summary>Arrow angles (folded, unfolded) for a chevron drawn pointing right: it turns to point where the list opens.</summary>
    static (Vector3 fold, Vector3 unfold) ArrowTurns(DropDownItem.DropDownDirction direction) => direction switch
    {
        DropDownItem.DropDownDirction.Up => (Vector3.Zero, new Vector3(0f, 0f, 90f)),
        DropDownItem.DropDownDirction.Down => (Vector3.Zero, new Vector3(0f, 0f, -90f)),
        DropDownItem.DropDownDirction.Left => (new Vector3(0f, 0f, -90f), new Vector3(0f, 0f, 180f)),
        _ => (new Vector3(0f, 0f, -90f), Vector3.Zero),
    };

    public static DropDownItem Build(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 entrySize,
        DropDownItem.DropDownDirction direction, List<string> items, int fontSize = 22)
    {
        var rect = Rect(name, parent, anchor, position, size);
        // Added before any of its parts exist, because the click bindings below need it as their
        // target; its references are filled in at the end.
        var dropDown = rect.SceneObject.AddComponent<DropDownItem>();

        var background = Fill("MenuBg", rect);
        Picture(background, null, new Color(0.06f, 0.07f, 0.09f, 0.25f), catchesPointer: true);
        // This binding and the entry's pass true to ToggleFold, while the select box's passes
        // nothing. With the colour transition off, the faint wash keeps its tint when pressed.
        background.SceneObject.AddComponent<Button>(b => b.colorTransition = false).onClick.Bind(dropDown, nameof(DropDownItem.ToggleFold), true);

        var (selectRect, selectButton) = ButtonBase("Select", rect, Centre, Vector2.Zero, size, DarkFace);
        // The label leaves room for the arrow: in a box 200 wide it is 136 wide and centred at 90,
        // so it ends at 158, short of the arrow's centre at 176.
        var select = selectRect.SceneObject.AddComponent<DropDownItemElement>(e =>
            e.elementText = Label("Label", selectRect, new Vector2(0f, 0.5f), new Vector2(size.X / 2f - 10f, 2.5f),
                new Vector2(size.X - 64f, size.Y - 10f), "", fontSize, align: TextAlign.Left));
        selectButton.onClick.Bind(dropDown, nameof(DropDownItem.ToggleFold));
        var arrow = Icon("Arrow", rect, new Vector2(1f, 0.5f), new Vector2(-24f, 2f), size.Y * 0.5f,
            ScreenIcons.Chevron(SKColors.White, right: true), ScreenColors.MachineYellow.ToColor()).UiRectangle!;

        var list = Rect("List", rect, Centre, Vector2.Zero, size);
        // Starts the list invisible, to match the folded arrow.
        list.SceneObject.AddComponent<UiGroup>(g => g.alpha = 0f);
        var entry = Entry(list, entrySize, dropDown, fontSize);

        // For Down the chevron rests at 0, pointing right, and unfolds to -90, pointing down; for
        // Left it rests at -90 and unfolds to 180.
        var (fold, unfold) = ArrowTurns(direction);
        dropDown.direction = direction;
        dropDown.foldArrowFlag = arrow;
        dropDown.foldArrowRotation = fold;
        dropDown.unfoldArrowRotation = unfold;
        // Sets the resting angle now, so the arrow is right before the first toggle.
        arrow.LocalEulerAngles = fold;
        dropDown.selectValue = select;
        dropDown.itemPrefab = entry;
        // One rectangle is both the entries' parent and the menu root, and it already holds the
        // template entry.
        dropDown.itemButtonRoot = list;
        dropDown.menuBgMask = background;
        dropDown._menuRoot = list;
        dropDown.itemList = items;
        dropDown.AutoInit = true;
        return dropDown;
    }

    /// <summary>The entry that the list copies: a click ticks it, makes it the value and folds the list.</summary>
    static DropDownItemElement Entry(UiRectangle list, Vector2 size, DropDownItem dropDown, int fontSize)
    {
        // Square, opaque entries that meet edge to edge, so the list reads as one sheet over whatever it opens on.
        var (rect, button) = ButtonBase("Entry", list, Centre, Vector2.Zero, size, null);
        // ButtonBase got no face, so this flat colour is what makes the entry opaque; it relies on
        // the button having an Image.
        rect.SceneObject.GetComponent<Image>()!.color = ScreenColors.Slate.ToColor();
        var line = Rect("Line", rect, new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(size.X, 1f));
        Picture(line, null, ScreenColors.CharcoalEdge.ToColor());
        var tick = Icon("Check", rect, new Vector2(0f, 0.5f), new Vector2(16f, 2.5f), 12f, Dot(true));
        var label = Label("Label", rect, new Vector2(0f, 0.5f), new Vector2(size.X / 2f + 8f, 2.5f), new Vector2(size.X - 34f, size.Y - 8f),
            "", fontSize - 2, align: TextAlign.Left);
        var element = rect.SceneObject.AddComponent<DropDownItemElement>(e =>
        {
            e.checkImage = tick;
            e.elementText = label;
        });
        button.onClick.Bind(element, nameof(DropDownItemElement.ToggleEvent));
        button.onClick.Bind(dropDown, nameof(DropDownItem.ToggleFold), true);
        // Passes the element along, so that the one handler can tell which entry was toggled.
        element.toggleEvent.BindWithObject(dropDown, nameof(DropDownItem.OnElementToggle), element);
        return element;
    }
}
