using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// Takes the controls guide away once the player starts to drive, or once the level stops for anything (a pause, a
/// win, a loss), so that it never stands over the road being driven or under a menu; it has been seen by then, and is
/// not shown again. The clock waits while it stands, but only for a reading time: a player who never touches the
/// controls still loses on time.
/// </summary>
public sealed class GuideDismissal : Component
{
    public DisplayWidgetsControl? guide;

    /// <summary>The longest the guide stands, holding the clock, before it goes by itself.</summary>
    public float readingSeconds = 15f;

    float shown;

    protected override void OnFrame()
    {
        shown += Clock.DeltaTime;
        if (GameData.isStop || Driving() || shown >= readingSeconds) guide.Alive()?.OnDestroyDisplay();
    }

    static bool Driving() =>
        PlayerInput.GetKeyDown(Key.W) || PlayerInput.GetKeyDown(Key.S) || PlayerInput.GetKeyDown(Key.UpArrow)
        || PlayerInput.GetKeyDown(Key.DownArrow) || (GameMain.GetInstance()?.gasDownState ?? false);
}
