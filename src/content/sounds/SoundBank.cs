using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// Every sound and tune of the game, synthesised on first use and kept after. Loops repeat with no seam; one-shots end
/// in silence; nothing peaks above 0.7, so that several at once stay clear of the mixer's limiter. Each is rendered once a
/// process (the rendering is a pure function); the fields are not read-only, so a test host that resets static state
/// lets this game's references go.
/// </summary>
public static class SoundBank
{
    static SoundClip? engineIdle, engineStart, hydraulicWhine, hydraulicStop, metalThud, softThud, door, click, back, tick;
    static SoundClip? star1, star2, star3, win, lose, menuTune, drivingTune;

    /// <summary>The diesel running, as a loop; its source's pitch follows the motor, 0.5 a slow idle and 2 a hard rev.</summary>
    public static SoundClip EngineIdle => engineIdle ??= RenderedSounds.Get(nameof(EngineIdle), EngineSounds.Idle);

    /// <summary>The starter, the catch and a rev that settles and fades, for the idle loop to take over.</summary>
    public static SoundClip EngineStart => engineStart ??= RenderedSounds.Get(nameof(EngineStart), EngineSounds.StartUp);

    /// <summary>The pump's whine while the blade moves, as a loop.</summary>
    public static SoundClip HydraulicWhine =>
        hydraulicWhine ??= RenderedSounds.Get(nameof(HydraulicWhine), HydraulicSounds.Whine);

    /// <summary>The valve's clunk and hiss when the blade stops.</summary>
    public static SoundClip HydraulicStop => hydraulicStop ??= RenderedSounds.Get(nameof(HydraulicStop), HydraulicSounds.Hiss);

    /// <summary>Steel striking steel: the blade or the machine hitting something hard.</summary>
    public static SoundClip MetalThud => metalThud ??= RenderedSounds.Get(nameof(MetalThud), ImpactSounds.MetalThud);

    /// <summary>A stone dropping into a hole.</summary>
    public static SoundClip SoftThud => softThud ??= RenderedSounds.Get(nameof(SoftThud), ImpactSounds.SoftThud);

    /// <summary>The cab door shutting.</summary>
    public static SoundClip Door => door ??= RenderedSounds.Get(nameof(Door), ImpactSounds.Door);

    /// <summary>A button pressed.</summary>
    public static SoundClip Click => click ??= RenderedSounds.Get(nameof(Click), InterfaceSounds.Click);

    /// <summary>A back or close button pressed.</summary>
    public static SoundClip Back => back ??= RenderedSounds.Get(nameof(Back), InterfaceSounds.Back);

    /// <summary>The countdown's warning, once a second as time runs out.</summary>
    public static SoundClip Tick => tick ??= RenderedSounds.Get(nameof(Tick), InterfaceSounds.Tick);

    /// <summary>The chime of the first star of a win; the second and third climb from it.</summary>
    public static SoundClip Star1 => star1 ??= RenderedSounds.Get(nameof(Star1), () => Jingles.Star(1));

    public static SoundClip Star2 => star2 ??= RenderedSounds.Get(nameof(Star2), () => Jingles.Star(2));

    public static SoundClip Star3 => star3 ??= RenderedSounds.Get(nameof(Star3), () => Jingles.Star(3));

    public static SoundClip Win => win ??= RenderedSounds.Get(nameof(Win), Jingles.Win);

    public static SoundClip Lose => lose ??= RenderedSounds.Get(nameof(Lose), Jingles.Lose);

    /// <summary>
    /// Starts rendering both tunes on a worker thread, so that the first menu and the first level do not stall for the
    /// second or so each takes; whoever asks for a tune before it is done waits for that one render, not a second one.
    /// </summary>
    public static void RenderTunesAhead() => ThreadPool.QueueUserWorkItem(_ =>
    {
        RenderedSounds.Get(nameof(MenuTune), MenuMusic.Render);
        RenderedSounds.Get(nameof(DrivingTune), DrivingMusic.Render);
    });

    /// <summary>The menus' music, as a stereo loop of 40 s.</summary>
    public static SoundClip MenuTune => menuTune ??= RenderedSounds.Get(nameof(MenuTune), MenuMusic.Render);

    /// <summary>The music while driving, as a stereo loop of 38.4 s.</summary>
    public static SoundClip DrivingTune => drivingTune ??= RenderedSounds.Get(nameof(DrivingTune), DrivingMusic.Render);

    /// <summary>The chime for the <paramref name="star"/>th star, 1 to 3.</summary>
    public static SoundClip Star(int star) => star switch
    {
        1 => Star1,
        2 => Star2,
        3 => Star3,
        _ => throw new ArgumentOutOfRangeException(nameof(star), "a win has one to three stars"),
    };
}
