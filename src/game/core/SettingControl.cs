using Roadworks.UI.Components;

namespace Roadworks.Core;

/// <summary>
/// The settings panel: a sound switch and a music switch, each shown as one of two states (the visible one at scale 1),
/// stored as soon as they change. The panel slides in and out through the tween group "Setting".
/// </summary>
public sealed class SettingControl : Component, IPlaysTweenGroups
{
    public const string TweenId = "Setting";

    public UiRectangle? soundOn, soundOff;
    public UiRectangle? BgmOn, BgmOff;
    public SoundSource? bgMusic;
    public float tweenButtonPositionDuration = 0.2f;

    /// <summary>A hide tween is running; a show is ignored until it ends.</summary>
    [NotCopied]
    public bool inTweeningState;

    [NotCopied]
    public bool inShowState;

    public void Init()
    {
        SetPointer(true);
        SetPointer(false);
        SoundSettings.PlayMusic(bgMusic);
    }

    public void SetPointer(bool isSound)
    {
        if (isSound)
        {
            Switch(soundOn, soundOff, GameData.isOnSound);
            return;
        }
        Switch(BgmOn, BgmOff, GameData.isOnBgm);
        if (bgMusic.Exists())
        {
            bgMusic.mute = !GameData.isOnBgm;
            bgMusic.volume = GameData.bgmValue;
        }
    }

    public void SetSoundStateOn() => SetSound(true);

    public void SetSoundStateOff() => SetSound(false);

    public void SetBGMStateOn() => SetBgm(true);

    public void SetBGMStateOff() => SetBgm(false);

    void SetSound(bool on)
    {
        GameData.SetSound(on);
        SetPointer(true);
        SaveSoundSetting();
    }

    void SetBgm(bool on)
    {
        GameData.isOnBgm = on;
        if (bgMusic.Exists()) bgMusic.mute = !on;
        SetPointer(false);
        SaveBgmSetting();
    }

    public void SaveSoundSetting() => SoundSettings.SaveSound();

    public void SaveBgmSetting() => SoundSettings.SaveBgm();

    /// <summary>Bound to the settings button.</summary>
    public IEnumerable<string> PlayedTweenIds => [TweenId];

    public void Toggle()
    {
        if (inShowState) Hide();
        else Show();
    }

    public void Show()
    {
        if (inTweeningState) return;
        inShowState = true;
        Tweening.DelayedCall(tweenButtonPositionDuration, EndTween, unscaled: true);
        UITween.ShowTween(TweenId);
    }

    public void Hide()
    {
        inTweeningState = true;
        inShowState = false;
        UITween.HideTween(TweenId);
        Tweening.DelayedCall(tweenButtonPositionDuration, EndTween, unscaled: true);
    }

    public void EndTween() => inTweeningState = false;

    static void Switch(UiRectangle? on, UiRectangle? off, bool isOn)
    {
        if (on.Exists()) on.LocalScale = isOn ? Vector3.One : Vector3.Zero;
        if (off.Exists()) off.LocalScale = isOn ? Vector3.Zero : Vector3.One;
    }
}
