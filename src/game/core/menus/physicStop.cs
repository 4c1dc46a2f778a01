namespace Roadworks.Core;

/// <summary>Holds a rigid body still while the game is stopped, and gives it back its motion when play resumes.</summary>
public sealed class physicStop : Component
{
    public Vector3 saveVelocity;
    public Vector3 saveAngleVelocity;
    public bool hasSave;

    PhysicsBody? body;

    protected override void OnFrame()
    {
        body ??= GetComponent<PhysicsBody>();
        if (!body.Exists()) return;
        if (GameData.isStop && !hasSave)
        {
            hasSave = true;
            saveVelocity = body.Velocity;
            saveAngleVelocity = body.AngularVelocity;
            body.isKinematic = true;
        }
        else if (!GameData.isStop && hasSave)
        {
            body.isKinematic = false;
            hasSave = false;
            body.Velocity = saveVelocity;
            body.AngularVelocity = saveAngleVelocity;
        }
    }
}
