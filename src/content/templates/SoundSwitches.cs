using Roadworks.Core;

namespace Roadworks.Content.Templates;

/// <summary>Shows the sound and music settings on two toggles, and stores a change at once.</summary>
public sealed class SoundSwitches : Component
{
    public Toggle? sound;
    public Toggle? music;

    protected override void OnEnabled()
    {
        sound?.SetIsOnWithoutNotify(GameData.isOnSound);
        music?.SetIsOnWithoutNotify(GameData.isOnBgm);
    }

    public void SetSound(bool on)
    {
        GameData.isOnSound = on;
        SoundSettings.SaveSound();
    }

    public void SetMusic(bool on)
    {
        GameData.isOnBgm = on;
        SoundSettings.SaveBgm();
    }
}
