using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>The first scene: the logo fades in on charcoal between hazard bands while the start screen loads.</summary>
internal static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = Screen("SplashCanvas");
        Picture(Fill("Backdrop", root), null, ScreenColors.Charcoal.ToColor());
        HazardBand("BandTop", root, top: true, height: 24f);
        HazardBand("BandBottom", root, top: false, height: 24f);
        var template = Picture(Rect("Logo", root, Centre, new Vector2(0f, 10f), LogoArt.Size), null);
        template.SceneObject.SetActive(false);
        // Kept for the whole run: the screen stays awake while the game is in front.
        new SceneObject("ScreenSleepManager").AddComponent<ScreenSleepManager>();
        root.SceneObject.AddComponent<SplashScreen>(s =>
        {
            s.splashImage = template;
            s.splashAnims =
            [
                new SplashScreen.SplashImage
                {
                    splashSprite = LogoArt.Logo(),
                    showDuration = 0.6f,
                    keepDuration = 1.1f,
                    useScale = true,
                },
            ];
        });
    }
}
