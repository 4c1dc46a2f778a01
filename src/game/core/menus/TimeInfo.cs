using Roadworks.Core.Util;
using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>The time left, as text and as a row of image digits filled from the right.</summary>
public sealed class TimeInfo : Component
{
    public ImageNumberFont? numberFont;
    public string timeLeftHead = "Time:";
    public string timeLeftTail = "s";
    public string splitStr = ":";

    /// <summary>Digits per number, zero-padded.</summary>
    public int numLength = 2;

    /// <summary>Image cells for the characters; cell 0 shows the last character.</summary>
    public Image?[] Timetext = [];

    public Text? TimetextAll;
    public string timeStr = "";

    /// <summary>What is left of the text while the cells are filled from its end.</summary>
    public string timeSubStr = "";

    // The clock asks every frame but shows whole seconds: the text is built again only when the time shown changes,
    // which keeps a string and a label update out of every frame.
    float shownTime = float.NaN;

    public void FreshTime(float time)
    {
        if (time == shownTime) return;
        shownTime = time;
        timeStr = timeLeftHead + ExtensionMethod.GetTimeTypeString(time, numLength, splitStr, 0, false) + timeLeftTail;
        if (TimetextAll.Exists()) TimetextAll.text = timeStr;
        if (Timetext.Length < 3) return;
        // From the right: the last character into cell 0, and so on until the characters or the cells run out.
        timeSubStr = timeStr;
        for (var i = 0; i < Timetext.Length && timeSubStr.Length > 0; i++)
        {
            var cell = Timetext[i];
            if (cell.Exists()) cell.sprite = numberFont.Alive()?.GetSourceSprite(timeSubStr[^1]);
            timeSubStr = timeSubStr[..^1];
        }
    }
}
