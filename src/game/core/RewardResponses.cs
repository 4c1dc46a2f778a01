using System.Collections;
using System.Globalization;
using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>A number read-out that counts up to a reward, and a switch that retires the watch-ad buttons on its object.</summary>
public sealed class RewardResponses : Component
{
    public SceneObject? cashAnim;
    public Text? cashAnimText;
    public Text? TargetText;
    public Text? TargetTotalText;
    public Text? TargetMultiText;

    protected override void OnStart()
    {
        if (cashAnim.Exists()) cashAnim.SetActive(false);
    }

    public void ToggleWatchAdButton()
    {
        if (GetComponent<WatchAdGetReward>() is { } reward)
        {
            reward.Enabled = false;
            if (reward.watchAdButton.Exists()) reward.watchAdButton.SceneObject.SetActive(false);
        }
        if (GetComponent<WatchAdButtonWithTwoStates>() is { } twoStates)
        {
            twoStates.Enabled = false;
            UnlockTypePanel.ToggleOjectActive(twoStates.availableObject, false);
        }
    }

    /// <summary>Counts the text from one number to another over <paramref name="time"/> seconds, even while time stands still.</summary>
    public Routine DoAnim(Text numberText, int from, int to, float time, Action? callback) =>
        StartRoutine(Counting(numberText, from, to, time, callback));

    static IEnumerator Counting(Text numberText, int from, int to, float time, Action? callback)
    {
        var elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += TimeManager.scale == 0f ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
            numberText.text = ((int)(from + (to - from) * elapsed / time)).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        numberText.text = to.ToString(CultureInfo.InvariantCulture);
        callback?.Invoke();
    }

    /// <summary>The game has no coins; these are kept for the screens that name them.</summary>
    public void CoinReward(int count) => _ = count;

    public void CoinRewardWithAnim(int count) => _ = count;

    public void CoinCountRewardWithAnim(int count) => _ = count;

    public void CoinCountRewardWithAnim(int count, int multiple) => _ = (count, multiple);
}
