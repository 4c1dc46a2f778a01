namespace Roadworks.Vehicles.Machinery;

/// <summary>A named view of the follow rig: how far behind and how high, how softly it follows, where its camera sits.</summary>
public sealed class SmoothFollowData
{
    public string name = "Camera";
    public float distance = 10f;
    public float height = 5f;

    /// <summary>How fast, per second, the rig swings round behind the target and finds its height; 0 holds.</summary>
    public float rotationDamping;
    public float heightDamping;

    /// <summary>Scales distance and height together.</summary>
    public float distanceScale = 1f;

    /// <summary>Degrees added to the target's yaw: 180 looks at the vehicle from the front.</summary>
    public float angleOffset;

    /// <summary>The camera anchor's local position and Euler rotation on the rig.</summary>
    public Vector3 positionOffset;
    public Vector3 rotationOffset;

    /// <summary>Whether walls on <see cref="cullLayer"/> pull the camera in front of them.</summary>
    public bool isDetectWall;
    public LayerMask cullLayer;
}
