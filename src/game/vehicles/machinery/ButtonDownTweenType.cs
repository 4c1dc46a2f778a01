namespace Roadworks.Vehicles.Machinery;

/// <summary>What a pose of a pedal or lever is: its local rotation in Euler degrees, or its local position.</summary>
public enum ButtonDownTweenType
{
    localRotaion = 0,
    LocalPosition = 1,
}
