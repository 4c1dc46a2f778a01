namespace Roadworks.Ads;

/// <summary>
/// Shows its object only on some loads of its scene: with a chance, and then after skipping the number of loads that
/// <see cref="showCount"/> gives in turn (its last entry repeats). A hidden object is shrunk to nothing, not switched off.
/// </summary>
public sealed class VelmarItemShowCtrl : Component
{
    public float showChangce = 1f;
    public int[] showCount = [];
    public string saveKey = "Ad";

    string SkippedKey => saveKey + "Timse";
    string IndexKey => saveKey + "Index";

    protected override void OnCreate()
    {
        if (RandomNumbers.Value > showChangce)
        {
            Hide();
            return;
        }
        if (showCount.Length == 0) return;
        var skipped = Preferences.GetInt(SkippedKey, 0);
        var index = Math.Clamp(Preferences.GetInt(IndexKey, 0), 0, showCount.Length - 1);
        if (skipped >= showCount[index])
        {
            Preferences.SetInt(SkippedKey, 0);
            if (index + 1 < showCount.Length) Preferences.SetInt(IndexKey, index + 1);
            return;
        }
        Preferences.SetInt(SkippedKey, skipped + 1);
        Hide();
    }

    void Hide() => Transform.LocalScale = Vector3.Zero;
}
