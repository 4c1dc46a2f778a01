using Roadworks.Content;
using Roadworks.Content.City;
using Roadworks.Content.Levels;
using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.Core;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Switcher;

/// <summary>
/// The scene switcher's panel, which every developer scene carries: a drop-down of the developer scenes and the game's
/// main ones, a button that loads the open scene again, and a progress bar that shows while the next scene loads. It
/// stands on a canvas of its own above the scene's, so a scene adds it with one call wherever its own screen is.
/// </summary>
public static class SceneSwitcher
{
    /// <summary>The developer scenes, then the game's own; those the game does not have are left out.</summary>
    public static readonly string[] Offered =
    [
        "TestCar", "PathTest", "WidgetTest", "ToolsTest", "MessageBoxTest", "AdsTest", "BannerTest", "SdkDemo", "PromotionTest",
        "CachePathTest", "VideoTest",
        SplashScene.Name, StartSurfaceScene.Name, ChooseLevelScene.Name, HelpScene.Name, CityScene.Name, LevelPlans.SceneName(1),
    ];

    const float EntryHeight = 32f;
    const float Width = 230f;

    /// <summary>Adds the panel with its top right corner at this place from the top right of the screen.</summary>
    public static SceneLoading Add(float right = 24f, float top = 48f)
    {
        var root = Screen("SceneSwitcherCanvas", sortingOrder: 40);
        var names = new SceneObject("SceneList").AddComponent<SceneLoadingList>(l =>
            l.sceneList = [.. Offered.Where(Engine.Current.Scenes.IsDefined)]);

        var select = new Vector2(Width, 44f);
        var dropDown = DropDownPieces.Build("SceneDropDown", root, TopRight, new Vector2(-right - 56f - Width / 2f, -top - 22f), select,
            new Vector2(Width, EntryHeight), DropDownItem.DropDownDirction.Down, [], 20);
        // The switcher fills it with the scene names; left to itself it would fill it first with nothing.
        dropDown.AutoInit = false;
        var reload = IconButton("ReloadScene", root, TopRight, new Vector2(-right - 22f, -top - 22f), 44f, ScreenIcons.Again(SKColors.White));

        var (progress, bar, percent) = Progress(root);
        var switcher = root.SceneObject.AddComponent<SceneLoading>(s =>
        {
            s.sceneListPrefa = names;
            s.changeButton = [dropDown];
            s.loadingProcessInfoRoot = progress;
            s.loadingSprite = bar;
            s.loadingPercentText = percent;
        });
        reload.onClick.Bind(switcher, nameof(SceneLoading.Reload));
        return switcher;
    }

    /// <summary>A bar across the foot of the screen with the percentage on it, hidden until a load starts.</summary>
    static (UiRectangle root, Image bar, Text percent) Progress(UiRectangle root)
    {
        var panel = Panel("LoadingProgress", root, Bottom, new Vector2(0f, 70f), new Vector2(560f, 64f));
        var track = Rect("Track", panel, Centre, new Vector2(-60f, 0f), new Vector2(400f, 18f));
        Picture(track, SlateFace);
        var fill = Picture(Fill("Fill", track), YellowFace);
        fill.preserveAspect = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var percent = Label("Percent", panel, Centre, new Vector2(200f, 1f), new Vector2(110f, 40f), "", 22, align: TextAlign.Right);
        panel.SceneObject.SetActive(false);
        return (panel, fill, percent);
    }
}
