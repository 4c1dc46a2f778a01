using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Playtest;

/// <summary>Where the real layout puts an object of a screen, worked out on a headless host of the window's size.</summary>
static class ScreenPlace
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>
    /// The middle of the first active object of that name once the scene has settled, in window pixels from the top left;
    /// "LevelN" names the button of level N on the level choice, and "A>B" the object B once A has been clicked.
    /// </summary>
    public static (int x, int y)? Find(string scene, string name)
    {
        using var host = new HeadlessHost(ContentCatalog.Install,
            resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly], width: Width, height: Height);
        host.MixesSound = false;
        host.Start(scene);
        // Long enough for buttons that spring in and panels that slide to come to rest.
        host.RunFor(3.0, 30);
        (int x, int y)? at = null;
        foreach (var step in name.Split('>'))
        {
            if (at is { } press)
            {
                host.Click(new Vector2(press.x, Height - press.y));
                host.RunFor(2.0, 30);
            }
            at = Centre(step);
            if (at is null) return null;
        }
        return at;
    }

    static (int x, int y)? Centre(string name)
    {
        var found = name.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var level)
            ? Objects.FindFirst<ChooseLevelControl>()?.datas.ElementAtOrDefault(level - 1)?.SceneObject
            : Objects.Find(name);
        if (found?.Transform is not UiRectangle rect) return null;
        var corners = rect.GetWorldCorners();
        return ((int)((corners[0].X + corners[2].X) / 2), (int)(Height - (corners[0].Y + corners[2].Y) / 2));
    }
}
