using Roadworks.Content.Screens;
using Roadworks.DevTools.Tools.Aids;
using Roadworks.DevTools.Tools.Inspectors;
using Roadworks.DevTools.Tools.Selector;
using Roadworks.DevTools.Tools.Splines;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.ToolsTest;

public static partial class ToolsTestScene
{
    const float PanelWidth = 330f;
    const int LineSize = 17;

    /// <summary>The panels over the ground: the selector's results, the interface inspectors, the road tools and the frame rate.</summary>
    static void Panels(GameObjectSelector selector, RoadSplineCustom road, SceneObject pickup)
    {
        var root = Screen("ToolsTestCanvas");
        var title = Panel("TitlePlate", root, Top, new Vector2(0f, -40f), new Vector2(300f, 54f));
        Label("Title", title, Centre, new Vector2(0f, 1f), new Vector2(270f, 40f), "TOOLS TEST", 30, ScreenColors.MachineYellow.ToColor());
        title.SceneObject.AddComponent<SetEnglishVersion>(s => s.sprite = ScreenIcons.Gear(ScreenColors.White));
        Label("Hint", root, Bottom, new Vector2(0f, 26f), new Vector2(900f, 30f),
            "The tools' commands are buttons in the editor panel (--editor)", 18, ScreenColors.White.ToColor());

        var readout = root.SceneObject.AddComponent<ToolsReadout>(r => (r.selector, r.road, r.pickup) = (selector, road, pickup));
        readout.selectorText = Lines(Section(root, "SelectorPanel", "OBJECT SELECTOR", TopLeft, new Vector2(24f, -24f), 250f), 190f);
        var (viewer, search, inspectorText) = Inspectors(root);
        (readout.viewer, readout.search, readout.inspectorText) = (viewer, search, inspectorText);
        readout.roadText = Lines(Section(root, "RoadPanel", "ROAD AND RESPAWN", Vector2.Zero, new Vector2(24f, 64f), 118f), 56f);
        FrameRate();
    }

    /// <summary>A charcoal section placed by its corner on the screen, with its title at the top.</summary>
    static UiRectangle Section(UiRectangle root, string name, string title, Vector2 corner, Vector2 offset, float height)
    {
        var fromRight = corner.X > 0.5f;
        var fromTop = corner.Y > 0.5f;
        var centre = offset + new Vector2(fromRight ? -PanelWidth / 2f : PanelWidth / 2f, fromTop ? -height / 2f : height / 2f);
        var panel = Panel(name, root, corner, centre, new Vector2(PanelWidth, height));
        Label("Title", panel, Top, new Vector2(0f, -24f), new Vector2(PanelWidth - 30f, 28f), title, 20,
            ScreenColors.MachineYellow.ToColor(), TextAlign.Left);
        return panel;
    }

    /// <summary>A block of readout lines under a section's title.</summary>
    static Text Lines(UiRectangle panel, float height)
    {
        var text = Label("Lines", panel, Top, new Vector2(0f, -46f - height / 2f), new Vector2(PanelWidth - 30f, height), "",
            LineSize, ScreenColors.White.ToColor(), TextAlign.TopLeft, bold: false);
        text.resizeTextForBestFit = false;
        return text;
    }

    /// <summary>
    /// The inspectors' section: a rectangle observed and re-anchored in a frame, an offset holder whose icon keeps its
    /// place when the holder is moved onto its parent, and a row of pictures for the picture search, one of them blank.
    /// </summary>
    static (RectTransformInfoViewer, ImageSpriteSearch, Text) Inspectors(UiRectangle root)
    {
        var panel = Section(root, "InspectorPanel", "UI INSPECTORS", TopRight, new Vector2(-24f, -24f), 330f);
        var frame = Rect("Frame", panel, Top, new Vector2(0f, -92f), new Vector2(PanelWidth - 30f, 80f));
        Picture(frame, SlateFace);
        var probe = Rect("Probe", frame, Centre, new Vector2(60f, 0f), new Vector2(86f, 40f));
        Picture(probe, YellowFace);
        Label("Label", probe, Centre, new Vector2(0f, 2f), new Vector2(76f, 30f), "PROBE", 16, ScreenColors.Charcoal.ToColor());
        var viewer = probe.SceneObject.AddComponent<RectTransformInfoViewer>(v => v.targetRect = probe);

        var text = Label("Lines", panel, Top, new Vector2(0f, -182f), new Vector2(PanelWidth - 30f, 84f), "", LineSize,
            ScreenColors.White.ToColor(), TextAlign.TopLeft, bold: false);
        text.resizeTextForBestFit = false;

        var row = Rect("PictureRow", panel, Bottom, new Vector2(0f, 42f), new Vector2(PanelWidth - 30f, 56f));
        var gear = ScreenIcons.Gear(ScreenColors.White);
        for (var i = 0; i < 3; i++) Icon("Gear" + i, row, new Vector2(0f, 0.5f), new Vector2(30f + i * 62f, 0f), 44f, gear);
        Picture(Rect("Blank", row, new Vector2(0f, 0.5f), new Vector2(216f, 0f), new Vector2(44f)), null, ScreenColors.Slate.ToColor());
        var holder = Rect("OffsetHolder", row, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(44f));
        holder.SceneObject.AddComponent<AnchorPositionToParent>();
        var offset = Rect("Offset", holder, Centre, new Vector2(0f, 0f), new Vector2(44f));
        offset.LocalPosition = new Vector3(-8f, 0f, 0f);
        Icon("Question", offset, Centre, new Vector2(8f, 0f), 44f, ScreenIcons.Question(ScreenColors.MachineYellow));
        offset.SceneObject.AddComponent<AnchorPositionToParent>();
        var search = row.SceneObject.AddComponent<ImageSpriteSearch>(s => s.searchTargetSprite = gear);
        return (viewer, search, text);
    }

    /// <summary>The frame rate under the title, on a canvas of its own that stays across scene loads.</summary>
    static void FrameRate()
    {
        var canvas = Screen("FpsCanvas", 20);
        // Under the title rather than beside it, where a window narrowed by the editor's panel has no room.
        var text = Label("FpsText", canvas, Top, new Vector2(0f, -86f), new Vector2(160f, 30f), "", 20,
            ScreenColors.TargetGreen.ToColor());
        text.resizeTextForBestFit = false;
        text.SceneObject.AddComponent<ShowFps>(f => f.InitSize = 13f);
    }
}
