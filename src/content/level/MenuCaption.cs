using System.Globalization;
using Roadworks.Core;
using Roadworks.Core.Util;

namespace Roadworks.Content.Level;

/// <summary>
/// A menu line that names the level and the time left: the format's {0} is the level's number and {1} the whole seconds
/// left as minutes and seconds. It follows them while the menu is up, writing only when one of them changes.
/// </summary>
public sealed class MenuCaption : Component
{
    public Text? label;
    public string format = "{0}";

    [NotCopied]
    public int shownLevel = -1, shownSeconds = -1;

    protected override void OnEnabled() => Fresh();

    protected override void OnLateFrame() => Fresh();

    public void Fresh()
    {
        var seconds = (int)MathF.Max(0f, GameData.gameTime);
        if (!label.Exists() || (GameData.currentLevel == shownLevel && seconds == shownSeconds)) return;
        (shownLevel, shownSeconds) = (GameData.currentLevel, seconds);
        var left = ExtensionMethod.GetTimeTypeString(seconds, 2, ":", 0, false);
        label.text = string.Format(CultureInfo.InvariantCulture, format, shownLevel, left);
    }
}
