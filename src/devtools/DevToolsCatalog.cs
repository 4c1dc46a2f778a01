using Roadworks.DevTools.PathTest;
using Roadworks.DevTools.Promotion;
using Roadworks.DevTools.TestCar;
using Roadworks.DevTools.ToolsTest;
using Roadworks.DevTools.Widgets;

namespace Roadworks.DevTools;

/// <summary>The test scenes and developer tools, defined beside the game's own content.</summary>
public static class DevToolsCatalog
{
    public static void Install(Engine engine)
    {
        engine.Scenes.Define(TestCarScene.Name, TestCarScene.Build);
        engine.Scenes.Define(PathTestScene.Name, PathTestScene.Build);
        engine.Scenes.Define(WidgetTestScene.Name, WidgetTestScene.Build);
        engine.Scenes.Define(PromotionTestScene.Name, PromotionTestScene.Build);
        engine.Scenes.Define(ToolsTestScene.Name, ToolsTestScene.Build);
    }
}
