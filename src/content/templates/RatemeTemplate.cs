using Roadworks.Core;

namespace Roadworks.Content.Templates;

/// <summary>The rate-me handler as shipped: the question every three new wins, twice a run at most, and never without a page to rate on.</summary>
internal static class RatemeTemplate
{
    public const string Path = RatemeLevelHandler.TemplatePath;

    public static SceneObject Build()
    {
        var holder = new SceneObject(Path);
        var hasPage = GameSettings.Current.Links.GamePage.Length > 0 || GameSettings.Current.Promotion.Host.Length > 0;
        holder.AddComponent<RatemeLevelHandler>(r => r.showRatemeCountLimit = hasPage ? 2 : 0);
        return holder;
    }
}
