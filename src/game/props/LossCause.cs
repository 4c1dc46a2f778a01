using Roadworks.Core;

namespace Roadworks.Props;

/// <summary>
/// Why a hazard ended the level, in the words the game-over menu shows. It sits on the hazard, which records it as it
/// ends the level.
/// </summary>
public sealed class LossCause : Component
{
    public string heading = "JOB STOPPED";
    public string detail = "Keep clear of the red and white stripes.";

    static LossCause? last;

    /// <summary>The cause of the running level's loss, or null when no hazard with a cause ended it.</summary>
    public static LossCause? Last => GameData.isGameOver ? last.Alive() : null;

    /// <summary>
    /// Takes the cause on the hazard or its parents, for the level's first loss only: a machine that lies in the water
    /// after hitting a barrier still lost to the barrier.
    /// </summary>
    public static void Record(SceneObject hazard)
    {
        if (GameData.isGameOver) return;
        last = hazard.GetComponentInParent<LossCause>();
    }
}
