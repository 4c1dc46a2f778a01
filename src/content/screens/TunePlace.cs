namespace Roadworks.Content.Screens;

/// <summary>Remembers where the menus' tune was when its screen went, so the next screen's tune carries on from there.</summary>
public sealed class TunePlace : Component
{
    static float left;
    static double leftAt = -1;

    SoundSource? source;

    /// <summary>Where the tune would be now had it played on, within a clip of that length; the start before any screen.</summary>
    public static float Resume(float length)
    {
        if (leftAt < 0 || length <= 0f) return 0f;
        return (float)((left + (Clock.RealtimeSinceStartup - leftAt)) % length);
    }

    protected override void OnCreate() => source = GetComponent<SoundSource>();

    // Noted every frame rather than at the end, since by then the source may have stopped.
    protected override void OnLateFrame()
    {
        if (source is not { IsPlaying: true }) return;
        left = source.Time;
        leftAt = Clock.RealtimeSinceStartup;
    }
}
