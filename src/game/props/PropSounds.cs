using Roadworks.Core;

namespace Roadworks.Props;

/// <summary>What every prop and hazard shares: who counts as the player's machine, and a hit sound that obeys the switch.</summary>
internal static class PropSounds
{
    /// <summary>The player's vehicle and the carrier it may tow are the only things that set props off.</summary>
    public static bool IsPlayerMachine(SceneObject hit) => hit.Name is "Car" or "Carrier";

    /// <summary>Plays at the game's sound volume, and only while sound is on.</summary>
    public static void PlayHit(SoundSource? sound)
    {
        if (!GameData.isOnSound || !sound.Exists()) return;
        sound.volume = GameData.soundValue;
        sound.Play();
    }

    /// <summary>The object a collider stands for: its body's object when it moves with one, else its own.</summary>
    public static SceneObject Owner(Collider collider) => collider.AttachedBody?.SceneObject ?? collider.SceneObject;
}
