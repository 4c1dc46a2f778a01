using Roadworks.Core;

namespace Roadworks.UI.Components;

/// <summary>Gives its object an audio source with a click, and plays it when the button is pressed (sound switch allowing).</summary>
public sealed class ButtonSound : Component, IPressReceiver
{
    public AudioClip? click;

    [NotCopied]
    public AudioSource? source;

    protected override void OnStart()
    {
        source = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.clip = click;
            s.loop = false;
        });
    }

    public void OnPress(Pointer pointer)
    {
        if (!GameData.isOnSound || !source.Exists() || click is null) return;
        source.volume = GameData.soundValue;
        source.Play();
    }
}
