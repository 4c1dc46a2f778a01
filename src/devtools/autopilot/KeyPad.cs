namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// The keys the autopilot holds. It says only what changes, as a keyboard would: a press when a key goes down, a
/// release when it comes up, to whatever carries them to the game (its input queue, or a real keyboard's events).
/// </summary>
public sealed class KeyPad(Action<Key, bool> send)
{
    readonly HashSet<Key> held = [];

    public bool IsHeld(Key key) => held.Contains(key);

    public void Set(Key key, bool down)
    {
        if (down ? !held.Add(key) : !held.Remove(key)) return;
        send(key, down);
    }

    /// <summary>Holds exactly these of the keys it manages and lets the rest go.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (var key in Managed) Set(key, Array.IndexOf(keys, key) >= 0);
    }

    public void ReleaseAll() => Hold();

    /// <summary>The keys the autopilot drives with: W and S for the drive, A and D to steer, Shift for the brake.</summary>
    public static readonly Key[] Managed = [Key.W, Key.S, Key.A, Key.D, Key.LeftShift];
}
