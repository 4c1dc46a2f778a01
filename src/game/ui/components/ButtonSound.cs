using Roadworks.Core;

namespace Roadworks.UI.Components;

/// <summary>Gives its object an audio source with a click, played when the button is pressed and sound is on.</summary>
public sealed class ButtonSound : Component, IPressReceiver
{
    public SoundClip? click;

    [NotCopied]
    public SoundSource? source;

    protected override void OnStart()
    {
        source = SceneObject.AddComponent<SoundSource>(s =>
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
