using Roadworks.UI.Components;

namespace Roadworks.Promotion.App;

/// <summary>
/// The more-games badge: shown while the more-games page is ready, where it plays its little animation now and then
/// and gives a shake after each play; the other face shows while the page is not ready.
/// </summary>
public sealed class MoreGameAnimation : Component, Tandor.Widget.IPlaysWidgetTweenGroups
{
    public SceneObject? hasObject;
    public SceneObject? noObject;

    /// <summary>Seconds of rest between two plays.</summary>
    public float timeDuration;

    public UiAnimation? yoAnimation;

    [NotCopied]
    public float timer;

    [NotCopied]
    public bool isPlaying;

    /// <summary>The widget tween shown after each play.</summary>
    public string uitweenname = "tikoShake";

    public IEnumerable<string> PlayedWidgetTweenIds => [uitweenname];

    protected override void OnStart() => timer = timeDuration;

    protected override void OnFrame()
    {
        var ready = PromotMoreGamesList.Instance?.readyToShow ?? false;
        hasObject?.SetActive(ready);
        noObject?.SetActive(!ready);
        if (hasObject is null || !hasObject.ActiveSelf) return;
        timer += Clock.UnscaledDeltaTime;
        if (isPlaying || timer <= timeDuration || yoAnimation is null) return;
        isPlaying = true;
        if (yoAnimation.loop == 0) yoAnimation.PlayOnce(EndPlayAnimation, true);
        else
        {
            yoAnimation.PlayOnce(null, true);
            Tweening.DelayedCall(0.5f, EndPlayAnimation, unscaled: true);
        }
    }

    public void EndPlayAnimation()
    {
        isPlaying = false;
        timer = 0f;
        Tandor.Widget.UITween.ShowTween(uitweenname, true);
    }
}
