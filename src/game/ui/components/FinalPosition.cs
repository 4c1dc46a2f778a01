namespace Roadworks.UI.Components;

/// <summary>An anchor point of the interface, registered by the kind of thing that flies to it or opens at it.</summary>
public sealed class FinalPosition : Component
{
    public enum PositionType
    {
        Money = 0,
        Gold = 1,
        Hp = 2,
        LevelTime = 3,
        ChallengeTime = 4,
        Score = 5,
        Bullet = 6,
        Gun = 7,
        None = 8,
        Oil = 9,
        FWindow = 10,
        CheckPoints = 11,
        TokenKeys = 12,
    }

    public PositionType positionType;

    /// <summary>The enabled anchors, in the order they were enabled.</summary>
    public static List<FinalPosition> positionList = [];

    protected override void OnEnabled()
    {
        if (!positionList.Contains(this)) positionList.Add(this);
    }

    protected override void OnDisabled() => positionList.Remove(this);

    /// <summary>The anchor of that type enabled last.</summary>
    public static FinalPosition? GetFinalPosition(PositionType positionType)
    {
        for (var i = positionList.Count - 1; i >= 0; i--)
            if (positionList[i].Exists() && positionList[i].positionType == positionType) return positionList[i];
        return null;
    }

    /// <summary>Where dialogs open: the window anchor, else the object named "FWindow".</summary>
    public static Transform? GetFWindow() =>
        GetFinalPosition(PositionType.FWindow)?.Transform ?? Objects.Find("FWindow")?.Transform;
}
