namespace Roadworks.Ads;

/// <summary>The analytics bootstrap: kept across scene loads, it checks the service once and configures it.</summary>
public sealed class AnalyticsSington : Component
{
    static AnalyticsSington? _sington;

    [NotCopied]
    public AnalyticsDependency dependencyStatus = AnalyticsDependency.UnavailableOther;

    [NotCopied]
    public bool analyticsInitialized;

    /// <summary>The registered bootstrap, made on first use.</summary>
    public static AnalyticsSington Sington()
    {
        if (_sington.Exists()) return _sington;
        var holder = new SceneObject(nameof(AnalyticsSington));
        _sington = holder.AddComponent<AnalyticsSington>();
        Objects.KeepAcrossLoads(holder);
        return _sington;
    }

    protected override void OnStart()
    {
        Analytics.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            // Runs wherever the check finishes; it touches only this bootstrap's own two fields and the service.
            dependencyStatus = check.Result;
            if (dependencyStatus != AnalyticsDependency.Available)
            {
                Log.Error("Could not resolve all analytics dependencies: " + dependencyStatus);
                return;
            }
            Log.Info("Enabling data collection.");
            Analytics.SetCollectionEnabled(true);
            Log.Info("Set user properties.");
            Analytics.SetUserProperty(AnalyticsNames.UserPropertySignUpMethod, "Default");
            Analytics.SetUserId("user_510");
            Analytics.SetVisitDurations(TimeSpan.FromSeconds(10), TimeSpan.FromMinutes(30));
            analyticsInitialized = true;
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    protected override void OnFrame()
    {
        if (!_sington.Exists()) _sington = this;
    }
}
