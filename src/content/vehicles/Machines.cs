using Roadworks.Vehicles;

namespace Roadworks.Content.Vehicles;

/// <summary>The machines a level can give the player.</summary>
public enum MachineKind
{
    Bulldozer,
    WheelLoader,
}

/// <summary>Builds the player's machine of a kind, at a place on the ground and facing a heading.</summary>
public static class Machines
{
    public static Car Build(MachineKind kind, Vector3 position, float yaw) => kind switch
    {
        MachineKind.Bulldozer => PlayerBulldozer.Build(position, yaw),
        MachineKind.WheelLoader => PlayerLoader.Build(position, yaw),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such machine"),
    };
}
