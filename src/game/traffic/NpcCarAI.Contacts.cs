namespace Roadworks.Traffic;

// What a car feels: a knock stops it for a while, the player's vehicle near it makes it crawl, and leaving the camera's
// zone takes it off the road.
public sealed partial class NpcCarAI
{
    protected override void OnCollision(Collision hit)
    {
        if (!iscanuse) return;
        if (Engine.Current.Layers.LayerToName(hit.SceneObject.Layer) == TrafficNames.GroundLayer) return;
        iscanuse = false;
        reBacktime = recycleTime + 3f;
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.isTrigger) return;
        var list = ListFor(other);
        if (list is not null && !list.Contains(other)) list.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name == TrafficNames.CameraZone)
        {
            // A parked car that has not pulled out stays at its kerb for when the player comes by again.
            if (isParkingNpcAi)
            {
                if (iscanuse && !inDisappearing) SetAlphaFrom1To0();
            }
            else TrafficTest.single.Alive()?.SetNoActive(SceneObject);
            return;
        }
        if (!other.isTrigger) ListFor(other)?.Remove(other);
    }

    List<Collider>? ListFor(Collider other)
    {
        var layer = Engine.Current.Layers.LayerToName(other.SceneObject.Layer);
        return layer switch
        {
            TrafficNames.PlayerLayer => carTargetTriggerCollider,
            TrafficNames.NpcLayer => npcCarTriggerCollider,
            _ => null,
        };
    }

    /// <summary>A car put in the pool comes back as new: no colliders remembered, no timers running.</summary>
    protected override void OnDisabled()
    {
        carTargetTriggerCollider.Clear();
        npcCarTriggerCollider.Clear();
        recycleLeftTime = 0f;
        keeptime = 0f;
        keepDirectionLeftTime = 0f;
        blockedBy = null;
        heldByCars = 0f;
        inDisappearing = false;
        CancelInvoke();
    }
}
