using Roadworks.Core;
using Roadworks.Props;

namespace Roadworks.Content.Level;

/// <summary>
/// Says on the game-over menu why the level ended: the time ran out, or the machine went where it must not, in the
/// words of the hazard that stopped it when it has any.
/// </summary>
public sealed class LossReason : Component
{
    public Text? heading, detail;
    public string timeUpHeading = "TIME'S UP", timeUpDetail = "The clock beat you this time.";
    public string stoppedHeading = "JOB STOPPED", stoppedDetail = "Keep clear of the red and white stripes.";

    protected override void OnEnabled()
    {
        var timeUp = GameData.gameTime <= 0f;
        var cause = timeUp ? null : LossCause.Last;
        if (heading.Exists()) heading.text = timeUp ? timeUpHeading : cause?.heading ?? stoppedHeading;
        if (detail.Exists()) detail.text = timeUp ? timeUpDetail : cause?.detail ?? stoppedDetail;
    }
}
