using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Level;

/// <summary>
/// Shows the hole counter only on a level that has holes, where "0 / 0" would say nothing, and gives it a little jump each
/// time another hole is filled.
/// </summary>
public sealed class HoleCounter : Component
{
    public MissionInfo? missionInfo;

    /// <summary>The panel that carries the count; hidden while the level has no holes.</summary>
    public SceneObject? panel;

    public float popScale = 1.25f;

    [NotCopied]
    public int shownCount;

    protected override void OnLateFrame()
    {
        if (!missionInfo.Exists() || !panel.Exists()) return;
        var hasHoles = missionInfo.TotalMissionCount > 0;
        if (panel.ActiveSelf != hasHoles) panel.SetActive(hasHoles);
        var count = missionInfo.currentMissionCompleteCount;
        if (count == shownCount) return;
        var grew = count > shownCount;
        shownCount = count;
        if (!grew || !hasHoles) return;
        var t = panel.Transform;
        Tweening.Kill(t);
        t.LocalScale = new Vector3(popScale);
        t.ScaleTo(Vector3.One, 0.35f).WithEase(Ease.OutBack).InRealTime();
    }
}
