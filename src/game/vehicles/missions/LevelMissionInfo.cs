namespace Roadworks.Vehicles.Missions;

/// <summary>
/// The registry of a level's missions: its stop stages, its holes with their target places and stone groups, and the
/// arrows over the holes. It pairs them up at level start and answers the win rule: is every hole cleared.
/// </summary>
public sealed partial class LevelMissionInfo : Component
{
    static LevelMissionInfo? _instance;

    /// <summary>Cleared holes found by the last refreshing check.</summary>
    [NotCopied] public int currentCompleteCount;

    public HoleControl?[] bulldozerMissionControls = [];
    public HoleTarget?[] holeTargets = [];
    public HoleStoneControl?[] holeStoneControls = [];
    public ConnectArrow?[] sceneConnectArrow = [];

    /// <summary>The stages that belong to holes; a scene that lists them itself may add its final stop here.</summary>
    public List<StopStage> missionParkingStages = [];

    public StopStage? bulldozerFinalParkingStage;
    public StopStage?[] allParkingStages = [];

    /// <summary>The registry of the level being played, or null when none was made or it went with its scene.</summary>
    public static LevelMissionInfo? GetInstance() => _instance.Alive();

    protected override void OnCreate() => _instance = this;

    /// <summary>
    /// Gathers the lists from the scene unless the scene set its targets and stages itself. A level without holes has no
    /// targets to set: its own stages stand, or gathering would take its final stop out of the stages the circle fills.
    /// </summary>
    public void CheckMissionInfo()
    {
        var noTargets = holeTargets.Length == 0 && bulldozerMissionControls.Length > 0;
        if (noTargets || allParkingStages.Length == 0) GetMissionInfo();
    }

    /// <summary>Fills every list from the loaded scenes; the last final stop found becomes the level's final stop.</summary>
    [InspectorCommand]
    public void GetMissionInfo()
    {
        allParkingStages = [.. Objects.FindAll<StopStage>()];
        missionParkingStages.Clear();
        foreach (var stage in allParkingStages)
        {
            if (stage is null) continue;
            if (stage.parkingStopStageType == ParkingTargetType.FinalStop) bulldozerFinalParkingStage = stage;
            else missionParkingStages.Add(stage);
        }
        bulldozerMissionControls = [.. Objects.FindAll<HoleControl>()];
        holeTargets = [.. Objects.FindAll<HoleTarget>()];
        holeStoneControls = [.. Objects.FindAll<HoleStoneControl>()];
        sceneConnectArrow = [.. Objects.FindAll<ConnectArrow>()];
    }

    /// <summary>True when every hole is cleared, so always for a level without holes; a refresh recounts them first.</summary>
    public bool CheckMissionComplete(bool refresh)
    {
        if (refresh)
        {
            currentCompleteCount = 0;
            foreach (var hole in bulldozerMissionControls)
                if (hole.Exists() && hole.HasClear) currentCompleteCount++;
        }
        return currentCompleteCount == bulldozerMissionControls.Length;
    }
}
