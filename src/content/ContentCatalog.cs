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
    }
}
