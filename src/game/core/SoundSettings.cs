namespace Roadworks.Core;

/// <summary>
/// The stored sound and music switches: volume + 1 while a switch is on, the volume alone while it is off, read with a
/// default of 2 (on) so that a fresh install starts with both on.
/// </summary>
public static class SoundSettings
{
    public const string SoundKey = "SoundValue";
    public const string BgmKey = "BgmValue";

    /// <summary>Reads both switches into <see cref="GameData"/>; the volumes are always 1.</summary>
    public static void Load()
    {
        GameData.isOnSound = Preferences.GetFloat(SoundKey, 2f) > 1.001f;
        GameData.soundValue = 1f;
        GameData.isOnBgm = Preferences.GetFloat(BgmKey, 2f) > 1.001f;
        GameData.bgmValue = 1f;
    }

    public static void SaveSound() =>
        Preferences.SetFloat(SoundKey, GameData.isOnSound ? GameData.soundValue + 1f : GameData.soundValue);

    public static void SaveBgm() => Preferences.SetFloat(BgmKey, GameData.isOnBgm ? GameData.bgmValue + 1f : GameData.bgmValue);

    /// <summary>Starts a screen's music, muted while the music switch is off.</summary>
    public static void PlayMusic(SoundSource? music)
    {
        if (!music.Exists()) return;
        music.mute = !GameData.isOnBgm;
        music.volume = GameData.bgmValue;
        music.loop = true;
        if (!music.IsPlaying) music.Play();
    }
}
