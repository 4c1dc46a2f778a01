using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// Takes the controls guide away once the level stops for anything (a pause, a win, a loss), so that no menu is ever
/// drawn over it; it has been seen by then, and is not shown again.
/// </summary>
public sealed class GuideDismissal : Component
{
    public DisplayWidgetsControl? guide;

    protected override void OnFrame()
    {
        if (GameData.isStop) guide.Alive()?.OnDestroyDisplay();
    }
}
