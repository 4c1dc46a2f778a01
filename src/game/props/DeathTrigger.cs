using Roadworks.Core;

namespace Roadworks.Props;

/// <summary>A volume, such as water or an open pit, that ends the level when the player's machine enters it.</summary>
public sealed class DeathTrigger : Component
{
    public string triggerLayerName = "PlayerCar";

    protected override void OnTriggerEntry(Collider other)
    {
        if (!Enabled) return;
        // The layer is the machine's: its colliders sit on parts below the body that carries the layer.
        if (PropSounds.Owner(other).Layer != Engine.Current.Layers.NameToLayer(triggerLayerName)) return;
        LossCause.Record(SceneObject);
        GameData.isGameOver = true;
    }
}
