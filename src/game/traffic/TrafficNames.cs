namespace Roadworks.Traffic;

/// <summary>The object and layer names by which the traffic's pieces find each other in a scene.</summary>
public static class TrafficNames
{
    public const string LightTrigger = "TrafficLightTrigger";
    public const string Streets = "StreetRoads";
    public const string Street = "Street_Straight";
    public const string StreetEnter = "Street_Straight_EnterTrigger";
    public const string Bridge = "bridge";
    public const string BridgeStreet = "Rectangle001";
    public const string CameraZone = "CameraCtrl";
    public const string CarPoints = "CarPoints";

    public const string GroundLayer = "Ground";
    public const string PlayerLayer = "PlayerCar";
    public const string NpcLayer = "NpcCars";
    public const string NpcSensorLayer = "NPC";
}
