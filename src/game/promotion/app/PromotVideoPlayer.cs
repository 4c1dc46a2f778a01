using Lumeno;
using Roadworks.Platform.Video;

namespace Roadworks.Promotion.App;

/// <summary>
/// Plays a card's cached clip into a raw image. With no clip, or on a machine that cannot play video, the state groups
/// show their unavailable side, which in the templates is the game's still picture.
/// </summary>
public sealed class PromotVideoPlayer : Component
{
    bool _mute;
    public string preVideoFilePath = "";
    public string videoFilePath = "";
    public VideoPlayer? videoPlayer;
    public RawImage? rawImage;
    public Texture? empty_VideoTexture;
    public ILoadAnimation? loadFaceAnimation;
    public List<PromotVideoPlayerStates> playerState = [];

    static Texture? black;

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            SetMute(videoPlayer, value);
        }
    }

    protected override void OnCreate()
    {
        SetMute(videoPlayer, _mute);
        FreshState();
    }

    protected override void OnFrame() => FreshState();

    /// <summary>The card's video slot calls this with the cached clip's path, or with nothing.</summary>
    public void SetVideoFilePath(string path)
    {
        videoFilePath = path ?? "";
        PlayVideo();
    }

    public void PlayVideo()
    {
        FreshState();
        if (videoFilePath.Length == 0)
        {
            preVideoFilePath = "";
            videoPlayer?.Stop();
            SetTexture(empty_VideoTexture);
            return;
        }
        if (videoFilePath == preVideoFilePath) return;
        loadFaceAnimation?.Play();
        SetTexture(empty_VideoTexture);
        if (videoPlayer is not null)
        {
            videoPlayer.Stop();
            videoPlayer.path = videoFilePath;
            videoPlayer.Play();
        }
        preVideoFilePath = videoFilePath;
    }

    public void FreshState()
    {
        empty_VideoTexture ??= black ??= new Texture(1, 1, [0, 0, 0, 255]) { Name = "BlackVideo" };
        var playing = videoFilePath.Length > 0 && videoPlayer is { isPlaying: true, texture: not null };
        SetTexture(playing ? videoPlayer!.texture : empty_VideoTexture);
        SetTargetState(videoFilePath.Length > 0 && VideoPlayer.CanPlay && videoPlayer is not null && (videoPlayer.isPlaying || !videoPlayer.isPrepared));
    }

    public void SetTexture(Texture? texture)
    {
        if (rawImage is not null && rawImage.texture != texture) rawImage.texture = texture;
    }

    public void SetTargetState(bool available)
    {
        foreach (var state in playerState) state?.SetTargetState(available);
    }

    public static void SetMute(VideoPlayer? player, bool flag)
    {
        if (player is null)
        {
            PromotDebug.LogError(" -> Null videoCtrl gameobject ");
            return;
        }
        player.mute = flag;
    }

    public static bool GetMute(VideoPlayer? player)
    {
        if (player is null)
        {
            PromotDebug.LogError(" -> Null videoCtrl gameobject ");
            return false;
        }
        return player.mute;
    }
}

/// <summary>Something that plays once when a new clip starts loading, such as a fade over the picture.</summary>
public interface ILoadAnimation
{
    void Play();
}

/// <summary>Objects and behaviours shown while a clip can play, and others shown while it cannot.</summary>
[Serializable]
public sealed class PromotVideoPlayerStates
{
    public List<Component> availableBehaviours = [];
    public List<Component> unAvailableBehaviours = [];
    public List<SceneObject> availableItems = [];
    public List<SceneObject> unAvailableItems = [];

    public void SetTargetState(bool available)
    {
        PromotDetailFillItem.SetEnable(availableBehaviours, available);
        PromotDetailFillItem.SetEnable(unAvailableBehaviours, !available);
        PromotDetailFillItem.SetActive(availableItems, available);
        PromotDetailFillItem.SetActive(unAvailableItems, !available);
    }
}

/// <summary>How a video or picture is fitted into its area.</summary>
public enum VideoAspectAdjustType
{
    NoScaling,
    FitVertically,
    FitHorizontally,
    FitInside,
    FitOutside,
    FitBetweenInsideAndOutSide,
}

/// <summary>Sizes the image that shows a video or picture so that it fits a limit area by one of six rules.</summary>
public sealed class PromotVideoAspectAdjust : Component
{
    public VideoAspectAdjustType adjustType = VideoAspectAdjustType.FitInside;
    public RectTransform? limitAreaRect;
    public RectTransform? targetRect;
    public VideoPlayer? videoPlayer;
    public RawImage? videoImage;
    public Image? spriteImage;
    public Vector2 limitAreaSize;
    public Vector2 videoSourceSize = new(100, 100);
    public Vector3 sizeScale;
    public Vector2 targetSize;

    public Texture? sourceTexture => videoPlayer is not null ? videoPlayer.texture
        : videoImage is not null ? videoImage.texture
        : spriteImage?.sprite?.Texture;

    protected override void OnFrame() => FreshImageSize();

    public void FreshImageSize()
    {
        if (limitAreaRect is null || targetRect is null) return;
        limitAreaSize = limitAreaRect.Size;
        if (sourceTexture is { } t) videoSourceSize = new Vector2(t.Width, t.Height);
        (sizeScale, targetSize) = Fit(adjustType, limitAreaSize, videoSourceSize);
        targetRect.SetSizeWithCurrentAnchors(0, targetSize.X);
        targetRect.SetSizeWithCurrentAnchors(1, targetSize.Y);
    }

    public static (Vector3 scale, Vector2 size) Fit(VideoAspectAdjustType type, Vector2 limit, Vector2 source)
    {
        var x = limit.X / source.X;
        var y = limit.Y / source.Y;
        var (w, h) = type switch
        {
            VideoAspectAdjustType.NoScaling => (x, y),
            VideoAspectAdjustType.FitVertically => (y, y),
            VideoAspectAdjustType.FitHorizontally => (x, x),
            VideoAspectAdjustType.FitInside => (MathF.Min(x, y), MathF.Min(x, y)),
            VideoAspectAdjustType.FitOutside => (MathF.Max(x, y), MathF.Max(x, y)),
            _ => ((x + y) / 2f, (x + y) / 2f),
        };
        var chosen = type == VideoAspectAdjustType.NoScaling ? 1f : w;
        return (new Vector3(x, y, chosen), new Vector2(MathF.Ceiling(w * source.X), MathF.Ceiling(h * source.Y)));
    }
}
