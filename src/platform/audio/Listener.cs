using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Audio;

/// <summary>The ears of the player: one volume over every sound, and a pause that holds them all.</summary>
public static class Listener
{
    public static float Volume
    {
        get => Engine.Current.Audio.Volume;
        set => Engine.Current.Audio.Volume = value;
    }

    public static bool Paused
    {
        get => Engine.Current.Audio.Paused;
        set => Engine.Current.Audio.Paused = value;
    }
}
