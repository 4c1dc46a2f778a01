using Roadworks.Content.Levels;
using Roadworks.Content.Screens;
using Roadworks.Content.Vehicles;
using Roadworks.Vehicles.Missions;
using Roadworks.Content.Templates;

namespace Roadworks.Content;

/// <summary>Everything the game is made of: its scenes in build order, its templates, layers and assets.</summary>
public static class ContentCatalog
{
    /// <summary>Defines every scene and template on a new engine.</summary>
    public static void Install(Engine engine)
    {
        engine.Templates.Register(TimeManagerTemplate.Path, TimeManagerTemplate.Build);
        engine.Templates.Register(LoadingTemplate.Path, LoadingTemplate.Build);
        engine.Templates.Register(TimeReduceTemplate.Path, TimeReduceTemplate.Build);
        engine.Templates.Register(MessageBoxTemplate.Path, MessageBoxTemplate.Build);
        engine.Templates.Register(DialogTemplate.Path, DialogTemplate.Build);
        WidgetTemplates.Register(engine);
        Templates.Promotion.PromotionTemplates.Register(engine);
        AdTemplates.Register(engine);

        // The menus, from the splash to the level choice; the splash is first, and it goes on to the scene after it.
        engine.Scenes.Define(SplashScene.Name, SplashScene.Build);
        engine.Scenes.Define(StartSurfaceScene.Name, StartSurfaceScene.Build);
        engine.Scenes.Define(ChooseLevelScene.Name, ChooseLevelScene.Build);
        engine.Scenes.Define(HelpScene.Name, HelpScene.Build);
        engine.Scenes.SetBuildList(SplashScene.Name, StartSurfaceScene.Name, ChooseLevelScene.Name, HelpScene.Name);

        engine.Scenes.Define(new SceneDefinition(City.CityScene.Name, City.CityScene.Build));
        LevelScene.Define(engine);
        engine.Layers.Name(PlayerMachine.Layer, StopStage.PlayerLayerName);
        Traffic.TrafficLayers.Name(engine);
        Missions.MissionLayers.Name(engine);
        // Over every screen, the one notice that a data folder which cannot be written keeps nothing.
        engine.Scenes.SceneLoaded += (_, _) => SaveNotice.Ensure();
    }
}
