/*
 * Gives the engine's template store a builder for each ad object; a builder makes a new scene
 * object, adds its components and fills them from the current settings where they need it. One
 * builder loads another's template, so the two registrations belong together. The same call passes
 * on two builders from other classes and hands the sample ad screens to AdMediation.
 */
using Roadworks.Promotion.App;
using Roadworks.Ads;
using Roadworks.Content.Ads;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Content.Templates;

/// <summary>The ad layer's templates: the facade, the network wrapper with its event dispatcher, and the publisher manager.</summary>
internal static class AdTemplates
{
    public const string EventsPath = "MediationEvents";

    public static void Register(Engine engine)
    {
        engine.Templates.Register(EventsPath, () =>
        {
            var dispatcher = new SceneObject(EventsPath);
            dispatcher.AddComponent<AdEventDispatcher>();
            return dispatcher;
        });
        engine.Templates.Register(MediationAdsManagers.TemplatePath, () =>
        {
            var holder = new SceneObject(MediationAdsManagers.TemplatePath);
            holder.AddComponent<MediationAdsManagers>(m =>
            {
                // Looked up when this builder runs, so EventsPath has to be registered by then;
                // the key below is likewise read from the settings of that moment.
                m.mediationEventsPrefab = Engine.Current.Templates.Load(EventsPath);
                m.appKey = GameSettings.Current.AdsAppKey;
            });
            return holder;
        });
        engine.Templates.Register(SDKManager.TemplatePath, () =>
        {
            var holder = new SceneObject(SDKManager.TemplatePath);
            var publisher = holder.AddComponent<PublisherInfos>(p => p.FillFrom(GameSettings.Current.Links));
            var app = holder.AddComponent<AppInfos>(a => a.FillFrom(GameSettings.Current.Links));
            // Added after the two info components because it takes references to both.
            holder.AddComponent<SDKManager>(m => (m.publisherInfos, m.appInfos) = (publisher, app));
            return holder;
        });
        engine.Templates.Register(VelmarSDKManager.TemplatePath, () =>
        {
            var holder = new SceneObject("VelmarSDKManager");
            holder.AddComponent<VelmarSDKManager>();
            return holder;
        });
        engine.Templates.Register(RatemeTemplate.Path, RatemeTemplate.Build);
        engine.Templates.Register(ExitDialogTemplate.Path, ExitDialogTemplate.Build);
        AdMediation.UseSampleViews(new SampleAdScreens());
    }
}
