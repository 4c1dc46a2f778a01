namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// The camera rig that follows the player's vehicle from behind. It holds named views and switches between them by
/// name; its camera sits on the child "AnchorPoint", which eases to the view's offsets and is pulled in front of walls.
/// </summary>
public sealed partial class SmoothFollow : Component
{
    /// <summary>The name of the view in use.</summary>
    public string cameraName = "Camera1";

    /// <summary>
    /// The late hook by default: the vehicle's bodies have taken every physics step of the frame and its own frame hook
    /// has set its heading, so the rig sees the pose that is drawn.
    /// </summary>
    public SmoothFollowUpdateType updateType = SmoothFollowUpdateType.LateFrame;

    /// <summary>The followed vehicle.</summary>
    public Transform? target;

    // The view in use, copied from a preset at each change.
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping;
    public float heightDamping;
    public float distanceScale = 1f;
    public float angleOffset;
    public Vector3 positionOffset;
    public Vector3 rotationOffset;
    public bool isDetectWall;
    public LayerMask cullLayer;

    /// <summary>The anchor's pull towards the target from the last wall found, in the rig's space.</summary>
    [NotCopied] public Vector3 crossWallOffset;

    /// <summary>The views; the first of a name wins.</summary>
    public List<SmoothFollowData> cameraList = [];

    /// <summary>The child that carries the camera; found by name when unset.</summary>
    public Transform? AnchorPoint;

    /// <summary>The view that <see cref="FadeChange"/> applies.</summary>
    public SmoothFollowData? sfdsave;

    /// <summary>
    /// How far in front of a wall the camera stops, in metres, so that its near plane does not cut into the wall.
    /// </summary>
    public float wallClearance = 0.4f;

    /// <summary>Applies the first view of that name; false, with the rig unchanged, when there is none.</summary>
    public bool ChangeCameraByName(string getCameraName)
    {
        var view = ReturnCamera(getCameraName);
        if (view is null)
        {
            Log.Info("没有这个名字的摄像头.");
            return false;
        }
        Apply(view);
        return true;
    }

    /// <summary>The first view of that name, or none.</summary>
    public SmoothFollowData? ReturnCamera(string getCameraName) => cameraList.Find(v => v.name == getCameraName);

    /// <summary>Replaces every view of that name.</summary>
    public void FreashCameraData(string getCameraName, SmoothFollowData newData)
    {
        for (var i = 0; i < cameraList.Count; i++)
            if (cameraList[i].name == getCameraName) cameraList[i] = newData;
    }

    /// <summary>Keeps a view for <see cref="FadeChange"/>, which a scene binds to the end of its fade.</summary>
    public void ChangeCameraByNameWithFade(string getCameraName, float ftime, float keeptime) =>
        sfdsave = ReturnCamera(getCameraName);

    public void FadeChange()
    {
        if (sfdsave is not null) Apply(sfdsave);
    }

    void Apply(SmoothFollowData view)
    {
        cameraName = view.name;
        distance = view.distance;
        height = view.height;
        heightDamping = view.heightDamping;
        rotationDamping = view.rotationDamping;
        distanceScale = view.distanceScale;
        angleOffset = view.angleOffset;
        positionOffset = view.positionOffset;
        rotationOffset = view.rotationOffset;
        isDetectWall = view.isDetectWall;
        cullLayer = view.cullLayer;
        crossWallOffset = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (updateType == SmoothFollowUpdateType.Frame) UpdateCamera(false);
    }

    protected override void OnLateFrame()
    {
        if (updateType == SmoothFollowUpdateType.LateFrame) UpdateCamera(false);
    }

    protected override void OnPhysicsStep()
    {
        if (updateType == SmoothFollowUpdateType.PhysicsStep) UpdateCamera(false);
    }
}
