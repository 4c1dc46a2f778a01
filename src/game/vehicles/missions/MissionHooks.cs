namespace Roadworks.Vehicles.Missions;

/// <summary>
/// Where the missions reach the player's vehicle and the level controller. Each hook is one call of theirs, so that the
/// rules here stand on their own and the wiring is one line a hook. Until wired, a hook finds no vehicle and does nothing.
/// </summary>
internal static class MissionHooks
{
    /// <summary>The player's vehicle, the object that carries its rigid body (the vehicle's <c>GetInstance</c>).</summary>
    public static Func<SceneObject?> Vehicle = () => null;

    /// <summary>The stop stage the vehicle stands in (the vehicle's <c>currentStopStage</c>).</summary>
    public static Func<StopStage?> GetCurrentStopStage = () => null;

    public static Action<StopStage?> SetCurrentStopStage = _ => { };

    /// <summary>Hands a parking camera to the vehicle's views, or withdraws it with null (its <c>SetParkingView</c>).</summary>
    public static Action<Camera?> SetParkingView = _ => { };

    /// <summary>
    /// Gives the vehicle's heading bookkeeping the Euler angles it was just set to (its <c>currentEulerAngles</c>, and their
    /// yaw as its <c>currentRotation</c>), so that its heading lock holds the stage's heading.
    /// </summary>
    public static Action<Vector3> TakeHeading = _ => { };

    /// <summary>Starts the scripted push from the stage the vehicle stands in (its <c>BeginDownCapFrameAction</c>).</summary>
    public static Action BeginPush = () => { };

    /// <summary>Asks the level controller whether the level is won (its <c>CheckGameWin</c>).</summary>
    public static Action CheckGameWin = () => { };

    /// <summary>
    /// Whether every hole is cleared, by the count of the last refreshing check (the level controller's
    /// <c>CheckMissionComplete</c> without refresh); the registry answers the same until the controller is wired.
    /// </summary>
    public static Func<bool> AllHolesCleared = () => LevelMissionInfo.GetInstance()?.CheckMissionComplete(false) ?? true;
}
