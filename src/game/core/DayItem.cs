using System.Globalization;

namespace Roadworks.Core;

/// <summary>One day of the daily bonus: its caption, its amount, and the look of a day collected or still to come.</summary>
public sealed class DayItem : Component
{
    public Text? day;

    /// <summary>Shown while the day is still to come.</summary>
    public Image? image;

    public Text? money;

    /// <summary>Shown once the day is collected.</summary>
    public Image? hasImage;

    public int coins;

    /// <summary>Show no amount before the day is collected.</summary>
    public bool hideMoney;

    public SoundClip? sound;

    /// <summary>Its animator, taken at creation; its "GetCoins" trigger plays the collecting pop.</summary>
    [NotCopied]
    public Animator? showAnimator;

    [NotCopied]
    public SoundSource? getCoinsAudio;

    public static readonly Color TodayColor = new(1f, 0.286f, 0.286f, 1f);

    public const string GetCoinsTrigger = "GetCoins";

    protected override void OnCreate()
    {
        showAnimator = GetComponent<Animator>();
        getCoinsAudio = SceneObject.AddComponent<SoundSource>(s =>
        {
            s.clip = sound;
            s.loop = false;
            s.playOnAwake = false;
        });
        if (money.Exists()) money.text = hideMoney ? "" : Amount;
    }

    string Amount => "+" + coins.ToString(CultureInfo.InvariantCulture);

    public void SetToHasGet()
    {
        if (money.Exists()) money.text = "";
        UnlockTypePanel.ToggleOjectActive(image, false);
        UnlockTypePanel.ToggleOjectActive(hasImage, true);
    }

    public void ShowAnimate()
    {
        if (day.Exists())
        {
            day.text = "TODAY";
            day.color = TodayColor;
        }
        Invoke(nameof(PlayGetCoins), 1f);
    }

    public void PlayGetCoins()
    {
        if (money.Exists()) money.text = Amount;
        UnlockTypePanel.ToggleOjectActive(image, false);
        UnlockTypePanel.ToggleOjectActive(hasImage, true);
        if (showAnimator.Exists()) showAnimator.SetTrigger(GetCoinsTrigger);
        PlaySound();
    }

    /// <summary>The collecting sound, only while sound effects are on.</summary>
    public void PlaySound()
    {
        if (!GameData.isOnSound || !getCoinsAudio.Exists()) return;
        getCoinsAudio.volume = GameData.soundValue;
        getCoinsAudio.Play();
    }

    /// <summary>A day still to come needs no change.</summary>
    public void SetToNoGet() { }
}
