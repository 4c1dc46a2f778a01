namespace Roadworks.Vehicles.Machinery;

/// <summary>How a hydraulic cylinder aims its halves at each other.</summary>
public enum HydraulicType
{
    /// <summary>Turns both halves in their plane at once.</summary>
    Plane = 0,

    /// <summary>Turns the root half towards the other at a capped rate, in any direction.</summary>
    Word3D = 1,
}
