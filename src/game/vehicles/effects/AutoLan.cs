namespace Roadworks.Vehicles.Effects;

/// <summary>A part that sweeps its yaw back and forth between 220 and 300 degrees, such as a beacon's mirror.</summary>
public sealed class AutoLan : Component
{
    const float Low = 220f, High = 300f;

    public float angle = 220f;
    public int dir = 1;

    /// <summary>Degrees a second.</summary>
    public float speed = 20f;

    protected override void OnStart() => angle = RandomNumbers.Range(220, 300);

    /// <summary>The angle turns back at each stop before it is shown, so the part never shows a step past one.</summary>
    protected override void OnFrame()
    {
        if (angle < Low)
        {
            angle = Low;
            dir = 1;
        }
        else if (angle > High)
        {
            angle = High;
            dir = -1;
        }
        Transform.LocalRotation = Rotations.Euler(0f, angle, 0f);
        angle += speed * dir * Clock.DeltaTime;
    }
}
