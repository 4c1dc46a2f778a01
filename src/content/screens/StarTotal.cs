using System.Globalization;
using Roadworks.Core;

namespace Roadworks.Content.Screens;

/// <summary>Shows the stars won over all levels out of the stars there are, read from the records at start.</summary>
public sealed class StarTotal : Component
{
    public Text? label;

    protected override void OnStart()
    {
        if (!label.Exists()) return;
        var levels = GameData.totalLevel;
        var won = 0;
        for (var level = 1; level <= levels; level++) won += Math.Clamp(ChooseLevelControl.GetLevelStar(level), 0, 3);
        label.text = won.ToString(CultureInfo.InvariantCulture) + " / " + (levels * 3).ToString(CultureInfo.InvariantCulture);
    }
}
