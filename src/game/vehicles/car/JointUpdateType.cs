namespace Roadworks.Vehicles.Car;

/// <summary>When a joint steps by itself; the values are those of the tweens' update timings.</summary>
public enum JointUpdateType
{
    /// <summary>Every frame, with the frame time.</summary>
    Normal = 0,

    /// <summary>Never by itself: only another component steps it.</summary>
    Late = 1,

    /// <summary>Every physics step, with the step time.</summary>
    Fixed = 2,
}
