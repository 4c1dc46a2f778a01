using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>The interface of the running game: pointer events, layout and the immediate-mode pass.</summary>
public sealed class UiSystem
{
    readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>What the interface draws this frame, made at the end of the interface pass.</summary>
    public UiDrawList DrawList { get; } = new();

    internal void ProcessPointerEvents() => _ = engine;

    internal void Layout()
    {
    }

    internal void BeginInterfacePass()
    {
    }

    internal void EndInterfacePass()
    {
    }
}
