using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// Takes the controls guide away once the player starts to drive, or once the level stops for anything (a pause, a
/// win, a loss), so that it never stands over the road being driven or under a menu; it has been seen by then, and is
/// not shown again.
/// </summary>
public sealed class GuideDismissal : Component
{
    public DisplayWidgetsControl? guide;

    protected override void OnFrame()
    {
        if (GameData.isStop || Driving()) guide.Alive()?.OnDestroyDisplay();
    }

    static bool Driving() =>
        PlayerInput.GetKeyDown(Key.W) || PlayerInput.GetKeyDown(Key.S) || PlayerInput.GetKeyDown(Key.UpArrow)
        || PlayerInput.GetKeyDown(Key.DownArrow) || (GameMain.GetInstance()?.gasDownState ?? false);
}
