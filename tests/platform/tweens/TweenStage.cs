using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Tweens;

/// <summary>A running game with one object, "box", at the origin, advanced in frames of a tenth of a second.</summary>
sealed class TweenStage : IDisposable
{
    public const float Frame = 0.1f;

    public TweenStage()
    {
        Host = new HeadlessHost(engine => engine.Scenes.Define("S", _ => new SceneObject("box")));
        Host.Start("S");
        Box = Objects.Find("box")!.Transform;
    }

    public HeadlessHost Host { get; }

    public Transform Box { get; }

    public float TimeScale
    {
        set => Host.Engine.Clock.TimeScale = value;
    }

    /// <summary>Runs whole frames covering this many seconds.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) Host.Frame(Frame);
    }

    public void Dispose() => Host.Dispose();
}
