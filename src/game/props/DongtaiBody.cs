namespace Roadworks.Props;

/// <summary>A loose prop, such as a cone or a crate, that sounds the first time the machine knocks it; it never ends the level.</summary>
public sealed class DongtaiBody : Component
{
    public SoundSource? hitSound;
    public bool hasHit;

    protected override void OnCollision(Collision hit)
    {
        if (hasHit || !PropSounds.IsPlayerMachine(hit.SceneObject)) return;
        PropSounds.PlayHit(hitSound);
        hasHit = true;
    }
}
