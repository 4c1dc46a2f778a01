/*
 * Each frame eases the object's scale toward a goal made from the pulse value and the press state;
 * the pointer callbacks only set that state.
 */
namespace Roadworks.Ads;

/// <summary>Makes a reward button pulse gently, and swell a little while pressed.</summary>
public sealed class WatchAdGetRewardButtonEffect : Component, IPressReceiver, IReleaseReceiver
{
    public bool clickEffect = true;
    public bool IsAnimate = true;
    public float animteValue = 0.1f;
    public float clickvalue = 0.1f;
    public float nowValue = 1f;
    public int nowDir = 1;
    public int clickDir;

    protected override void OnFrame()
    {
        var goal = Vector3.One * (nowValue + nowValue * clickvalue * clickDir);
        var scale = Transform.LocalScale;
        var step = goal - scale;
        var most = Clock.DeltaTime;
        // The first case also catches a zero step, which Normalize would turn into NaN.
        Transform.LocalScale = step.Length() <= most ? goal : scale + Vector3.Normalize(step) * most;
        if (!IsAnimate) return;
        nowValue += Clock.DeltaTime * nowDir * 0.2f;
        // Turns only after passing a bound; at 0.2 per second, a swell of 0.1 takes about half a
        // second.
        if (nowValue > 1f + animteValue) nowDir = -1;
        if (nowValue < 1f) nowDir = 1;
    }

    public void OnPress(Pointer pointer)
    {
        if (clickEffect) clickDir = 1;
    }

    public void OnRelease(Pointer pointer)
    {
        if (clickEffect) clickDir = 0;
    }
}
