using Roadworks.Content.Screens;
using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Loader;

/// <summary>
/// The older loading screen, kept for trying it: the loading widget, a little dozer over a hazard stripe with dots that
/// play as a sprite animation, and the loader that opens the scene named in <see cref="changeScene.changeSceneName"/> and
/// writes its progress as a number. A bench sends the player here with <see cref="Open"/>.
/// </summary>
public static class LoaderTestScene
{
    public const string Name = "LoaderTest";

    /// <summary>Goes to a scene through this loading screen.</summary>
    public static void Open(string target)
    {
        changeScene.changeSceneName = target;
        Engine.Current.Scenes.Load(Name);
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c =>
        {
            c.clearFlags = CameraClear.SolidColor;
            c.backgroundColor = Color.Hex("#1B1F27");
        });
        var root = Screen("LoaderCanvas");
        HazardBand("TopBand", root, top: true);
        HazardBand("BottomBand", root, top: false);

        var widget = Panel("LoadingWidget", root, Centre, Vector2.Zero, new Vector2(520f, 260f));
        widget.SceneObject.AddComponent<LoadingWidgetInstance>();
        Label("Title", widget, Top, new Vector2(0f, -40f), new Vector2(440f, 44f), "LOADING", 34, ScreenColors.MachineYellow.ToColor());
        var stripe = HazardBand("LoadingStripe", Rect("Road", widget, Centre, new Vector2(0f, -26f), new Vector2(440f, 14f)), top: true, 14f);
        var car = Icon("Car", widget, Centre, new Vector2(0f, 22f), 130f, LoaderArt.Dozer);
        var dots = Icon("Dots", widget, Centre, new Vector2(-150f, -70f), 60f, LoaderArt.Dots[0]);
        var player = dots.SceneObject.AddComponent<SpriteFramePlayer>(p =>
        {
            p.target = dots;
            p.clips = [new SpriteFramePlayer.Clip { name = "Dot", frames = LoaderArt.Dots, framesPerSecond = 4f }];
        });
        widget.SceneObject.AddComponent<LoadingWidgetControl>(w =>
        {
            w.car = car;
            w.LoadingStripe = stripe;
            w.animation1 = player;
        });

        var progress = Label("Progress", widget, Centre, new Vector2(90f, -70f), new Vector2(260f, 36f), "", 24, align: TextAlign.Right);
        // Opened on its own, before any bench has named a scene, it has nothing to load and says so.
        if (Engine.Current.Scenes.IsDefined(changeScene.changeSceneName))
            new SceneObject("Loader").AddComponent<changeScene>(c => c.text = progress);
        else progress.text = "NOTHING TO LOAD";
    }
}
