namespace Roadworks.Vehicles.Missions;

/// <summary>The stones of one hole, held still once they have settled, until the vehicle's push lets them go.</summary>
public sealed class HoleStoneControl : Component
{
    /// <summary>Seconds of real time that the stones are given to settle before they are held.</summary>
    public const float SettleSeconds = 2f;

    [MustBeSet] public PhysicsBody?[] stones = [];

    protected override void OnStart() => DisableRigidbodyDelay(SettleSeconds);

    public bool ContainStone(SceneObject? stone)
    {
        if (stone is null) return false;
        foreach (var body in stones)
            if (body is not null && body.SceneObject == stone) return true;
        return false;
    }

    public void DisableRigidbody() => SetKinematic(true);

    public void DisableRigidbodyDelay(float seconds)
    {
        pendingHold?.Kill();
        pendingHold = Tweening.DelayedCall(seconds, DisableRigidbody, unscaled: true);
    }

    /// <summary>The hold that waits for the stones to settle; a push that lets them go first calls it off.</summary>
    Tween? pendingHold;

    /// <summary>Lets the stones move; the vehicle calls it as its push begins.</summary>
    public void EnableRigidbody()
    {
        Log.Info("EnableRigidbody");
        pendingHold?.Kill();
        pendingHold = null;
        SetKinematic(false);
    }

    void SetKinematic(bool held)
    {
        foreach (var body in stones)
            if (body.Exists()) body.isKinematic = held;
    }

    /// <summary>Designer command: takes every rigid body on this object and its active children, in hierarchy order.</summary>
    [InspectorCommand]
    public void GetItems() => stones = [.. GetComponentsInChildren<PhysicsBody>()];
}
