namespace Roadworks.Core;

/// <summary>Plays named clips of sprite frames on an image, looping, on real time so that it runs while time stands.</summary>
public sealed class SpriteFramePlayer : Component
{
    /// <summary>One named run of frames.</summary>
    [Serializable]
    public sealed class Clip
    {
        public string name = "";
        public List<Sprite> frames = [];
        public float framesPerSecond = 10f;
    }

    public Image? target;
    public List<Clip> clips = [];

    Clip? playing;
    float clock;

    /// <summary>The clip now playing, or null.</summary>
    public string? Playing => playing?.name;

    /// <summary>Starts the clip of that name from its first frame; an unknown name stops the player.</summary>
    public void Play(string clipName)
    {
        playing = clips.Find(c => c.name == clipName);
        clock = 0f;
        ShowFrame();
    }

    protected override void OnFrame()
    {
        if (playing is null) return;
        clock += Clock.UnscaledDeltaTime;
        ShowFrame();
    }

    void ShowFrame()
    {
        if (playing is null || playing.frames.Count == 0 || !target.Exists()) return;
        var index = (int)(clock * playing.framesPerSecond) % playing.frames.Count;
        target.sprite = playing.frames[index];
    }
}
