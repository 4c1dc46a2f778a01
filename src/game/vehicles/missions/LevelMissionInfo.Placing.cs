namespace Roadworks.Vehicles.Missions;

// Pairing at level start: each hole finds its place, its stage and its stones, and each arrow the hole it hangs over.
public sealed partial class LevelMissionInfo
{
    /// <summary>
    /// Moves each hole onto its nearest target place, shows its open state, turns its nearest mission stage to face it,
    /// lines its nearest stone group up between the two, and hangs each bouncing arrow over its nearest hole.
    /// </summary>
    public void Init()
    {
        foreach (var target in holeTargets) target.Alive()?.EnableTargetFloor();
        foreach (var hole in bulldozerMissionControls)
            if (hole.Exists()) Place(hole);
        foreach (var arrow in sceneConnectArrow)
        {
            if (!arrow.Exists()) continue;
            var hangers = bulldozerMissionControls.Where(h => h.Exists() && h.arrowPosition.Exists());
            var hole = Nearest.Find(hangers, h => h.arrowPosition!.Position, arrow.Transform.Position, Vector3.Distance);
            if (hole?.arrowPosition is not { } hanger) continue;
            arrow.Transform.SetParent(hanger, false);
            arrow.Transform.LocalPosition = Vector3.Zero;
            arrow.TweenConnectArrow();
        }
    }

    void Place(HoleControl hole)
    {
        var root = hole.root ?? hole.Transform;
        var target = Nearest.Find(holeTargets, t => t.Transform.Position, root.Position, Nearest.OnGround);
        if (target is not null)
        {
            hole.holeTarget = target;
            target.DisableTargetFloor();
            root.SetPositionAndRotation(target.Transform.Position, target.Transform.Rotation);
        }
        hole.SetFillAmount(0f);

        var stage = Nearest.Find(missionParkingStages, s => s.Transform.Position, root.Position, Nearest.OnGround);
        if (stage is not null)
        {
            hole.holeTargetParkingStage = stage;
            stage.SetStageHeight();
            stage.targetHole = hole;
            var towardsHole = root.Position - stage.Transform.Position;
            if (towardsHole.LengthSquared() > 1e-8f) stage.Transform.Forward = Vector3.Normalize(towardsHole);
        }

        var stones = Nearest.Find(holeStoneControls, g => g.Transform.Position, root.Position, Nearest.OnGround);
        if (stones is null) return;
        hole.holeStoneControl = stones;
        if (stage is null) return;
        // The pile goes onto the line from the hole towards its stage, as far from the hole as it was.
        var along = (stage.Transform.Position - hole.Transform.Position).Normalized();
        var reach = Vector3.Distance(root.Position, stones.Transform.Position);
        var at = root.Position + along * reach;
        stones.Transform.Position = new Vector3(at.X, stones.Transform.Position.Y, at.Z);
    }
}
