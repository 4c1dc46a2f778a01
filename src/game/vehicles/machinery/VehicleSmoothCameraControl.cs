using Roadworks.Core;

namespace Roadworks.Vehicles.Machinery;

/// <summary>A camera point over the vehicle that alternates between standing on it and hovering above it.</summary>
public sealed class VehicleSmoothCameraControl : Component
{
    public Transform? target;

    /// <summary>The transform that is moved; this object's own.</summary>
    public Transform? root;

    /// <summary>Metres above the vehicle in the raised state.</summary>
    public float upOffset;

    /// <summary>Seconds spent raised, and seconds spent down.</summary>
    public float upfreshInterval;
    public float downfreshInterval;

    [NotCopied] public bool downFollowState;
    [NotCopied] public float timeLeft;

    protected override void OnStart()
    {
        root = Transform;
        if (!target.Exists()) target = Car.GetInstance()?.Transform;
        downFollowState = true;
        timeLeft = downfreshInterval;
    }

    protected override void OnFrame()
    {
        if (GameData.isStop || GameData.isWin || GameData.isGameOver || !target.Exists() || !root.Exists()) return;
        timeLeft -= Clock.DeltaTime;
        if (timeLeft < 0f)
        {
            timeLeft = downFollowState ? upfreshInterval : downfreshInterval;
            downFollowState = !downFollowState;
        }
        root.Position = downFollowState ? target.Position : target.Position + Vectors.Up * upOffset;
    }
}
