namespace Roadworks.Ads;

/// <summary>The base of every component that the ad facade reports back to; a rewarded video's reward arrives through it.</summary>
public class SDKComponent : Component
{
    /// <summary>A post to the short-message network succeeded; the game posts nothing, so nothing calls it.</summary>
    public virtual void TwPostSucceeded() { }

    /// <summary>A post to the social network succeeded; never called, as above.</summary>
    public virtual void FBPostSucceeded() { }

    /// <summary>The rewarded video this component asked for paid out; called once per reward.</summary>
    public virtual void OnRewardAdCompleted() { }
}
