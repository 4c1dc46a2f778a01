using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tweens;

/// <summary>Runs every tween and delayed call of the running game.</summary>
public sealed class TweenEngine
{
    readonly Engine engine;

    internal TweenEngine(Engine engine) => this.engine = engine;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = engine;
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
