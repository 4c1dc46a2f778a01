/*
 * Builds a developer screen for trying out the promotion cache, with all its behaviour in one
 * LogApplicationPath component on the panel. Build adds that component first, so the buttons can
 * bind to its methods by name, then makes the clock and log widgets and hands them over through
 * timeText and infoText. From then on the component writes the clock each frame, and the button
 * methods append their lines to the log.
 */
using Roadworks.Content.Screens;
using Roadworks.DevTools.Switcher;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Cache;

/// <summary>The cache test screen: a row of buttons, the clock, and the log of folders and copies beneath.</summary>
public static class CachePathTestScene
{
    public const string Name = "CachePathTest";

    /// <summary>The files shipped in the asset folder that the copy button brings into the cache.</summary>
    public static readonly List<string> SampleFiles = ["cache-sample.txt", "cache-sample.json"];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("CachePathTestCanvas", "CACHE FOLDERS");
        var panel = DevBench.Section(root, "PROMOTION CACHE", 24f, 1232f);
        var test = panel.SceneObject.AddComponent<LogApplicationPath>(t =>
        {
            // The spread makes a new list, so a change to the component's ItemPaths leaves the
            // shared SampleFiles as it was.
            t.ItemPaths = [.. SampleFiles];
            // One decimal place: 12.34 seconds shows as "12.3 s since start".
            t.timeFormat = "{0:F1} s since start";
        });
        (string label, string method, bool main)[] buttons =
        [
            ("SHOW FOLDERS", nameof(LogApplicationPath.LogApplicationPathInfo), true),
            ("COPY TO CACHE", nameof(LogApplicationPath.TryToCacheItem), true),
            ("OPEN FOLDER", nameof(LogApplicationPath.OpenCacheFolder), true),
            ("RELOAD", nameof(LogApplicationPath.Reload), false),
            ("QUIT", nameof(LogApplicationPath.Quit), false),
        ];
        // Buttons stand 200 apart and are 186 wide, leaving gaps of 14; the five x positions run
        // from -470 to 330.
        for (var i = 0; i < buttons.Length; i++)
            DevBench.Button(buttons[i].label, panel, new Vector2(-470f + i * 200f, -80f), 186f, buttons[i].main)
                .onClick.Bind(test, buttons[i].method);
        test.timeText = Label("Clock", panel, TopRight, new Vector2(-120f, -80f), new Vector2(200f, 40f), "", 20,
            ScreenColors.Muted.ToColor(), TextAlign.Right, bold: false);

        var log = Rect("Log", panel, Top, new Vector2(0f, -338f), new Vector2(1192f, 430f));
        var face = Picture(log, SlateFace, catchesPointer: true);
        // The newest line stands at the foot and older ones go up past the top, as in a terminal.
        var viewport = Fill("Viewport", log, 14f);
        // Clips the lines that the overflowing text pushes above the top of the log.
        viewport.SceneObject.AddComponent<ClipMask>();
        var text = Label(Fill("Text", viewport), "", 15, align: TextAlign.BottomLeft, bold: false);
        text.resizeTextForBestFit = false;
        text.verticalOverflow = TextVerticalOverflow.Overflow;
        text.font = DevBench.Mono;
        var hint = Label("Placeholder", log, Centre, Vector2.Zero, new Vector2(1160f, 404f),
            "Show the folders, or copy the shipped sample files into the cache.", 16, ScreenColors.Muted.ToColor(), TextAlign.TopLeft,
            bold: false);
        // Assigned last, since the field needs the text, hint and face built above; without
        // infoText, AsppendInfo writes to the error log instead.
        test.infoText = log.SceneObject.AddComponent<TextField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            f.targetGraphic = face;
            f.multiLine = true;
        });
    }
}
