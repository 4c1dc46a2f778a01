using Roadworks.Vehicles;

namespace Roadworks.Content.Vehicles;

/// <summary>The machines a level can give the player.</summary>
public enum MachineKind
{
    Bulldozer,
    WheelLoader,
    HaulTruck,
}

/// <summary>Builds the player's machine of a kind, at a place on the ground and facing a heading.</summary>
public static class Machines
{
    /// <summary>Whether a machine has a tool to push stones with; a level with holes must give the player one that does.</summary>
    public static bool Pushes(MachineKind kind) => kind != MachineKind.HaulTruck;

    public static Car Build(MachineKind kind, Vector3 position, float yaw) => kind switch
    {
        MachineKind.Bulldozer => PlayerBulldozer.Build(position, yaw),
        MachineKind.WheelLoader => PlayerLoader.Build(position, yaw),
        MachineKind.HaulTruck => PlayerTruck.Build(position, yaw),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such machine"),
    };
}
