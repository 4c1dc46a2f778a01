namespace Roadworks.Traffic;

/// <summary>A trigger beside a parked NPC car: when the player's vehicle drives into it, the car pulls out.</summary>
public sealed class NpcCarParkingTrigger : Component
{
    public NpcCarAI? npcCar;

    protected override void OnTriggerEntry(Collider other)
    {
        var root = other.Transform.Root.SceneObject;
        var player = Engine.Current.Layers.NameToLayer(TrafficNames.PlayerLayer);
        Log.Info("NpcCarParkingTrigger : - > " + root.Layer + "  -> root " + player);
        if (root.GetComponent<PhysicsBody>() is null || root.Layer != player) return;
        Log.Info("Start Parking Npc Action ");
        if (npcCar.Alive() is { } car) car.iscanuse = true;
    }
}
