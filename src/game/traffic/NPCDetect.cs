namespace Roadworks.Traffic;

/// <summary>Counts the colliders on the NPC layer inside its trigger.</summary>
public sealed class NPCDetect : Component
{
    public int hasNpc;

    protected override void OnTriggerEntry(Collider other)
    {
        if (IsNpc(other)) hasNpc++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsNpc(other)) hasNpc--;
    }

    static bool IsNpc(Collider c) => c.SceneObject.Layer == Engine.Current.Layers.NameToLayer(TrafficNames.NpcSensorLayer);
}
