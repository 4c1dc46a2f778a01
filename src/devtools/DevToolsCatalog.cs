/*
 * Registers the developer scenes with the engine, pairing each scene's name with the method that
 * builds it. Install builds nothing itself: it hands over the Build methods for the engine to
 * call. A scene left out here has no definition from this catalog to be loaded by name.
 */
using Roadworks.DevTools.Ads;
using Roadworks.DevTools.Cache;
using Roadworks.DevTools.Loader;
using Roadworks.DevTools.MessageBoxes;
using Roadworks.DevTools.PathTest;
using Roadworks.DevTools.Promotion;
using Roadworks.DevTools.TestCar;
using Roadworks.DevTools.ToolsTest;
using Roadworks.DevTools.Video;
using Roadworks.DevTools.Widgets;

namespace Roadworks.DevTools;

/// <summary>The test scenes and developer tools, defined beside the game's own content.</summary>
public static class DevToolsCatalog
{
    public static void Install(Engine engine)
    {
        TestCarScene.NameLayers(engine);
        engine.Scenes.Define(TestCarScene.Name, TestCarScene.Build);
        engine.Scenes.Define(PathTestScene.Name, PathTestScene.Build);
        engine.Scenes.Define(WidgetTestScene.Name, WidgetTestScene.Build);
        engine.Scenes.Define(PromotionTestScene.Name, PromotionTestScene.Build);
        engine.Scenes.Define(MessageBoxTestScene.Name, MessageBoxTestScene.Build);
        engine.Scenes.Define(AdsTestScene.Name, AdsTestScene.Build);
        engine.Scenes.Define(BannerTestScene.Name, BannerTestScene.Build);
        // SdkDemoBench holds the name and builder, while SDKDemoScene is the component it adds.
        // That component checks IsDefined before it loads a scene, so its reload depends on this
        // entry.
        engine.Scenes.Define(SdkDemoBench.Name, SdkDemoBench.Build);
        engine.Scenes.Define(CachePathTestScene.Name, CachePathTestScene.Build);
        engine.Scenes.Define(VideoTestScene.Name, VideoTestScene.Build);
        engine.Scenes.Define(ToolsTestScene.Name, ToolsTestScene.Build);
        engine.Scenes.Define(LoaderTestScene.Name, LoaderTestScene.Build);
    }
}
