using Roadworks.Ads;
using Roadworks.Content.Sounds;
using Roadworks.Core;

namespace Roadworks.Content.Level;

/// <summary>
/// The screens of a running level, which a level scene builds around its level controller: the driving screen with the
/// wheel, pedals, gear lever, time, hole count and parking circle, the win, game-over and pause menus over it, and the
/// driving music. Every control the controller reads or calls is handed to it here, before its start.
/// </summary>
public static class LevelScreen
{
    /// <param name="pushes">Whether the level is won by pushing stones into pits, which the first-run guide's goal says.</param>
    public static void Build(GameMain level, bool pushes = false)
    {
        var hud = DrivingHud.Build(level);
        // No banner may lie over the driving controls.
        hud.SceneObject.AddComponent<BannerToggler>(t => (t.autoLockBanner, t.autoUnLockBanner) = (true, true));
        LevelMenus.Build(level);
        ControlsOverlay.Build(pushes);
        // By default nothing interrupts a level; only with every kind of advert, or house adverts, do its pauses get one.
        var interrupt = AdPolicy.InterstitialsAllowed;
        level.showInterstitialAdInGameWin = level.showInterstitialAdInGameOver = level.showInterstitialAdInGamePause = interrupt;
        level.stopButton!.onClick.Bind(level.stopMenu!, nameof(StopMenu.Show));
        hud.SceneObject.AddComponent<PauseKey>(k => (k.pauseButton, k.menu) = (level.stopButton, level.stopMenu));
        level.bgmSound = Sound("DrivingMusic", SoundBank.DrivingTune, loop: true);
    }

    /// <summary>A source that plays only when the game tells it to, as the sound switches allow.</summary>
    internal static SoundSource Sound(string name, SoundClip clip, Transform? parent = null, bool loop = false)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        return o.AddComponent<SoundSource>(s =>
        {
            s.clip = clip;
            s.playOnAwake = false;
            s.loop = loop;
        });
    }
}
