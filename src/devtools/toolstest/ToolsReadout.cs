/*
 * Polls the tools a few times a second and rewrites up to three text panels from their public
 * state. It only reads: searches, filters and the nearest-point check are run elsewhere, and this
 * shows whatever they last left. Each panel has its own method that builds a string in one shared
 * buffer, and a panel that is missing or destroyed is skipped.
 */
using System.Globalization;
using System.Text;
using Roadworks.DevTools.Tools.Inspectors;
using Roadworks.DevTools.Tools.Selector;
using Roadworks.DevTools.Tools.Splines;

namespace Roadworks.DevTools.ToolsTest;

/// <summary>Shows on the scene's panels what the tools hold now: the selector's results, the inspected rectangle, the picture search and the road finder.</summary>
public sealed class ToolsReadout : Component
{
    const float RefreshSeconds = 0.2f;

    public GameObjectSelector? selector;
    public Text? selectorText;
    public RectTransformInfoViewer? viewer;
    public ImageSpriteSearch? search;
    public Text? inspectorText;
    public RoadSplineCustom? road;
    public SceneObject? pickup;
    public Text? roadText;

    /// <summary>
    /// Shared by the three line builders, which run one after another; each must clear it before
    /// appending.
    /// </summary>
    readonly StringBuilder line = new();
    float nextRefresh;

    protected override void OnFrame()
    {
        // Starting at zero, nextRefresh lets the first frame through.
        if (Clock.RealtimeSinceStartup < nextRefresh) return;
        nextRefresh = Clock.RealtimeSinceStartup + RefreshSeconds;
        if (selectorText.Alive() is { } s) s.text = SelectorLines();
        if (inspectorText.Alive() is { } i) i.text = InspectorLines();
        if (roadText.Alive() is { } r) r.text = RoadLines();
    }

    string SelectorLines()
    {
        if (selector.Alive() is not { } found) return "";
        line.Clear();
        line.Append("type   ").Append(found.targetTypeName).Append('\n');
        // Counts every entry, including missing ones that the loop below passes over.
        line.Append("results   ").Append(found.results.Count).Append('\n');
        var shown = 0;
        foreach (var result in found.results)
        {
            // Seven names fit; the dots appear when another entry follows the seventh shown.
            if (shown == 7)
            {
                line.Append("...");
                break;
            }
            // Skipped entries do not use up one of the seven places.
            if (result.Alive() is not { } c) continue;
            line.Append("  ").Append(c.Name);
            if (c is MeshRenderer { material: { } m }) line.Append("   (").Append(m.Name).Append(')');
            line.Append('\n');
            shown++;
        }
        return line.ToString();
    }

    string InspectorLines()
    {
        line.Clear();
        if (viewer.Alive() is { } v)
        {
            var info = v.valueInfo;
            line.Append("anchors   ").Append(Pair(info.anchorMin)).Append(" - ").Append(Pair(info.anchorMax)).Append('\n');
            line.Append("position   ").Append(Pair(info.anchoredPosition)).Append('\n');
            line.Append("in parent   ").Append(Pair(info.inParentAnchor)).Append('\n');
        }
        if (search.Alive() is { } s)
        {
            if (s.searchName.Length == 0) line.Append("picture search   not run yet");
            else line.Append("\"").Append(s.searchName).Append("\" shown by   ").Append(s.resultImages.Count).Append(" images");
        }
        return line.ToString();
    }

    string RoadLines()
    {
        line.Clear();
        // Without a nearest point minDistance may still be float.MaxValue, so the line is left
        // out.
        if (road.Alive() is { } r && r.nearstPoint.Alive() is { } point)
            line.Append("nearest point   ").Append(point.Index).Append("   ")
                .Append(r.minDistance.ToString("0.0", CultureInfo.InvariantCulture)).Append(" m\n");
        if (pickup.Alive() is { } p)
            line.Append("pickup height   ").Append(p.Transform.Position.Y.ToString("0.0", CultureInfo.InvariantCulture)).Append(" m");
        return line.ToString();
    }

    /// <summary>
    /// At most two decimals, with a point in any culture: 0.5 and 1.256 give "(0.5, 1.26)".
    /// </summary>
    static string Pair(Vector2 v) =>
        "(" + v.X.ToString("0.##", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.##", CultureInfo.InvariantCulture) + ")";
}
