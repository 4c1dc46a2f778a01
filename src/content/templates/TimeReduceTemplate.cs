using Roadworks.Content.Art;
using Roadworks.Props;

namespace Roadworks.Content.Templates;

/// <summary>
/// The time-penalty popup: "-5 s" in danger red over the middle of the screen, which rises and fades in a second. It
/// is a screen of its own, above the driving screen and under the menus.
/// </summary>
internal static class TimeReduceTemplate
{
    public const string Path = TimeReduceControl.TemplatePath;

    public static SceneObject Build()
    {
        var root = UiPieces.Rect("TimeReduce", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.SceneObject.AddComponent<Canvas>(c => c.sortingOrder = 5);
        root.SceneObject.AddComponent<CanvasSizer>(s => s.matchWidthOrHeight = 0.5f);
        var rect = UiPieces.Rect("Penalty", root, UiPieces.Centre, new Vector2(0f, 150f), new Vector2(320f, 110f));
        // Placed now as layout would place it, since the popup starts sliding from here before its first layout.
        rect.LocalPosition = new Vector3(0f, 150f, 0f);
        var text = UiPieces.Text(rect, "-5 s", 84, Palette.DangerRed);
        root.SceneObject.AddComponent<TimeReduceControl>(t =>
        {
            t.text = text;
            t.targetLocalPosition = new Vector3(0f, 240f, 0f);
        });
        return root.SceneObject;
    }
}
