/*
 * Stores both counts and redraws the text from them; InitTotalMissionCount comes first, since it
 * resets the cleared count to 0.
 */
using System.Globalization;

namespace Roadworks.Vehicles.Missions;

/// <summary>The HUD count of cleared holes against the level's holes, as "1 / 3".</summary>
public sealed class MissionInfo : Component
{
    [MustBeSet] public Text? infoText;
    [NotCopied] public int currentMissionCompleteCount;
    [NotCopied] public int TotalMissionCount;

    public void InitTotalMissionCount(int totalCount)
    {
        currentMissionCompleteCount = 0;
        TotalMissionCount = totalCount;
        // Drawn at once, because a following FreshComplete(0) returns early and would leave the
        // old text.
        Show();
    }

    public void FreshComplete(int completeCount)
    {
        if (completeCount == currentMissionCompleteCount) return;
        currentMissionCompleteCount = completeCount;
        Show();
    }

    void Show()
    {
        // Without a text the counts are still stored, only not drawn.
        if (!infoText.Exists()) return;
        infoText.text = currentMissionCompleteCount.ToString(CultureInfo.InvariantCulture) + " / " +
                        TotalMissionCount.ToString(CultureInfo.InvariantCulture);
    }
}
