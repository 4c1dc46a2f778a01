namespace Roadworks.Vehicles.Machinery;

/// <summary>When the follow rig places itself.</summary>
public enum SmoothFollowUpdateType
{
    /// <summary>In the frame hook, beside the other per-frame work.</summary>
    Frame = 0,

    /// <summary>After all other per-frame work, when the vehicle has had its last say in the frame.</summary>
    LateFrame = 1,

    /// <summary>In every physics step, on the step's time.</summary>
    PhysicsStep = 2,
}
