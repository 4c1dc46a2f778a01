using Roadworks.Core;

namespace Roadworks.UI.Components;

/// <summary>Plays a click when its button is clicked, on one audio source that the whole process shares.</summary>
public sealed class ButtonClickSound : Component
{
    /// <summary>The shared source; made on first use, on an object that survives scene loads.</summary>
    public static SoundSource? audioSource;

    public Button? button;
    public SoundClip? clip;

    protected override void OnStart() => button?.onClick.AddListener(OnClick);

    /// <summary>The editor's reset, also run when the component is added there: the button of its own object.</summary>
    public void Reset() => button = GetComponent<Button>();

    public void OnClick()
    {
        if (GameData.isOnSound && clip is not null) PlaySound(clip, GameData.soundValue);
    }

    /// <summary>Plays a clip on the shared source; a new click cuts off the one before.</summary>
    public static void PlaySound(SoundClip targetClip, float volume)
    {
        if (!audioSource.Exists())
        {
            var holder = new SceneObject("ButtonClickSoundAudioSource");
            audioSource = holder.AddComponent<SoundSource>(s => s.playOnAwake = false);
            Objects.KeepAcrossLoads(holder);
        }
        audioSource.volume = volume;
        audioSource.clip = targetClip;
        audioSource.Play();
    }
}
