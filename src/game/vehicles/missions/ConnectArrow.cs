namespace Roadworks.Vehicles.Missions;

/// <summary>A bouncing arrow that the registry hangs over a hole; clearing the hole hides it.</summary>
public sealed class ConnectArrow : Component
{
    /// <summary>The moving part.</summary>
    [MustBeSet] public Transform? root;

    /// <summary>Seconds of one leg of the bounce.</summary>
    public float tweenTime = 0.6f;

    /// <summary>The far and the near local position of the bounce.</summary>
    public Vector3 tweenOffset;
    public Vector3 initOffset;

    public Ease easeType = Ease.OutBack;
    [NotCopied] public Ease oldEaseType = Ease.OutBack;

    public void TweenConnectArrow()
    {
        if (!root.Exists()) return;
        root.LocalPosition = initOffset;
        root.MoveLocalTo(tweenOffset, tweenTime).WithLoops(-1, LoopKind.Yoyo).WithEase(easeType);
    }

    /// <summary>Stops the bounce and starts it again with the ease now chosen.</summary>
    public void EndTweenConnectArrow()
    {
        if (root.Exists()) Tweening.Kill(root);
        oldEaseType = easeType;
        TweenConnectArrow();
    }

    // A designer may change the ease while the level runs.
    protected override void OnFrame()
    {
        if (easeType != oldEaseType) EndTweenConnectArrow();
    }

    // Designer commands: record the root's place as either end of the bounce, or move it there.

    [InspectorCommand]
    public void GetInitLocalPosition()
    {
        if (root.Exists()) initOffset = root.LocalPosition;
    }

    [InspectorCommand]
    public void GetTargetLocalPositon()
    {
        if (root.Exists()) tweenOffset = root.LocalPosition;
    }

    [InspectorCommand]
    public void SetInitLocalPosition()
    {
        if (root.Exists()) root.LocalPosition = initOffset;
    }

    [InspectorCommand]
    public void SetTargetLocalPositon()
    {
        if (root.Exists()) root.LocalPosition = tweenOffset;
    }
}
