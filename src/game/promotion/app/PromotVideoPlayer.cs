using Lumeno;
using Roadworks.Platform.Video;
using Roadworks.UI.Components;

namespace Roadworks.Promotion.App;

/// <summary>
/// Plays a card's cached clip into a raw image. With no clip, on a machine that cannot play video, or after the clip
/// failed to open, the state groups show their unavailable side, which in the templates is the game's still picture.
/// </summary>
public sealed class PromotVideoPlayer : Component
{
    bool _mute;
    public string preVideoFilePath = "";
    public string videoFilePath = "";
    public ColorAniamtion? loadFaceAnimation;
    public TextureImage? videoRawImage;
    public VideoPlayer? videoCtrl;
    public List<PromotVideoPlayerStates> playerState = [];
    public Texture? empty_VideoTexture;

    static Texture? black;

    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute != value) _mute = value;
            SetMute(videoCtrl, value);
        }
    }

    /// <summary>Whether the clip is playing now; false while it opens, after it failed and after it stopped.</summary>
    public bool isPlaying => videoCtrl.Exists() && videoCtrl.isPlaying;

    protected override void OnCreate()
    {
        SetMute(videoCtrl, _mute);
        if (!Enabled) return;
        if (videoCtrl.Exists() && !videoCtrl.playOnAwake) videoCtrl.playOnAwake = true;
        FreshState();
    }

    protected override void OnFrame() => FreshState();

    /// <summary>The card's video slot calls this with the cached clip's path, or with nothing.</summary>
    public void SetVideoFilePath(string path)
    {
        videoFilePath = path ?? "";
        PlayVideo();
    }

    [InspectorCommand]
    public void PlayVideo()
    {
        FreshState();
        if (videoFilePath.Length == 0)
        {
            preVideoFilePath = videoFilePath;
            if (videoCtrl.Exists()) videoCtrl.Stop();
            SetTexture(empty_VideoTexture);
            return;
        }
        if (videoFilePath == preVideoFilePath) return;
        if (loadFaceAnimation.Exists()) loadFaceAnimation.StartTween();
        SetTexture(empty_VideoTexture);
        if (videoCtrl.Exists())
        {
            videoCtrl.path = "file://" + videoFilePath;
            videoCtrl.Play();
        }
        preVideoFilePath = videoFilePath;
    }

    [InspectorCommand]
    public void FreshMuteState() => SetMute(videoCtrl, mute);

    [InspectorCommand]
    public void FreshState()
    {
        empty_VideoTexture ??= black ??= new Texture(1, 1, [0, 0, 0, 255]) { Name = "BlackVideo" };
        var hasPath = videoFilePath.Length > 0;
        SetTexture(hasPath && isPlaying && videoCtrl!.texture is { } frame ? frame : empty_VideoTexture);
        // A host without a decoder, or a clip that failed to open, will never show a picture: the still stays instead.
        SetTargetState(hasPath && VideoPlayer.CanPlay && videoCtrl.Exists() && videoCtrl.openError is null);
    }

    public void SetTexture(Texture? texture)
    {
        if (videoRawImage.Exists() && videoRawImage.texture != texture) videoRawImage.texture = texture;
    }

    public void SetTargetState(bool available)
    {
        foreach (var state in playerState)
            if (state.Exists()) state.SetTargetState(available);
    }

    public static void SetMute(VideoPlayer? player, bool flag)
    {
        if (!CanMute(player)) return;
        for (var i = 0; i < player!.controlledAudioTrackCount; i++)
            if (player.GetTargetAudioSource(i) is { } source && source.Exists()) source.mute = flag;
    }

    public static bool GetMute(VideoPlayer? player)
    {
        if (!CanMute(player)) return false;
        for (var i = 0; i < player!.controlledAudioTrackCount; i++)
            if (player.GetTargetAudioSource(i) is { } source && source.Exists()) return source.mute;
        return false;
    }

    /// <summary>Whether the player's sound goes through audio sources that a mute flag can reach; says why not.</summary>
    static bool CanMute(VideoPlayer? player)
    {
        if (!player.Exists())
        {
            PromotDebug.LogError(" -> Null videoCtrl gameobject ");
            return false;
        }
        if (player.audioOutputMode is not (VideoAudioOutputMode.None or VideoAudioOutputMode.SoundSource))
        {
            PromotDebug.LogError(player.SceneObject.Name + " -> Error videoCtrl.audioOutputMode of " + player.audioOutputMode, player.SceneObject);
            return false;
        }
        return true;
    }
}
