using Roadworks.Core;

namespace Roadworks.Props;

/// <summary>A fixed hazard, such as a striped barrier, that ends the level on every touch of the player's machine.</summary>
public sealed class JingtaiBody : Component
{
    public SoundSource? hitSound;

    protected override void OnCollision(Collision hit)
    {
        if (!PropSounds.IsPlayerMachine(hit.SceneObject)) return;
        LossCause.Record(SceneObject);
        GameData.isGameOver = true;
        PropSounds.PlayHit(hitSound);
        Device.Vibrate();
    }
}
