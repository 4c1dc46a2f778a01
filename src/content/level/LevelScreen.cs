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
    public static void Build(GameMain level)
    {
        DrivingHud.Build(level);
        LevelMenus.Build(level);
        level.stopButton!.onClick.Bind(level.stopMenu!, nameof(StopMenu.Show));
        level.bgmSound = new SceneObject("DrivingMusic").AddComponent<AudioSource>(s =>
        {
            s.clip = SoundBank.DrivingTune;
            s.playOnAwake = false;
            s.loop = true;
        });
    }
}
