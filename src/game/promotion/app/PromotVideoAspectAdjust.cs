using Roadworks.Platform.Video;

namespace Roadworks.Promotion.App;

/// <summary>How a video or picture is fitted into its area.</summary>
public enum AspectAdjustType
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
    public AspectAdjustType adjustType = AspectAdjustType.NoScaling;
    public Vector2 limitAreaSize = new(96, 96);
    [ReadOnly] public Vector2 videoSourceSize = new(100, 100);
    [ReadOnly] public Vector3 sizeScale = new(1, 1, 0);
    [ReadOnly] public Vector2 targetSize = new(100, 100);
    public UiRectangle? limitAreaRect;
    [ReadOnly] UiRectangle? _adjustTargetRect;
    public VideoPlayer? videoPlayer;
    public TextureImage? videoImage;
    public Image? spriteImage;

    /// <summary>The rectangle that gets sized: the video image's when there is one, else the sprite image's.</summary>
    public UiRectangle? adjustTargetRect =>
        videoImage.Exists() ? CheckAndGetRectTransform(ref _adjustTargetRect, videoImage) : CheckAndGetRectTransform(ref _adjustTargetRect, spriteImage);

    public Texture? sourceTexture => videoPlayer.Exists() ? videoPlayer.texture
        : videoImage.Exists() ? videoImage.texture
        : spriteImage.Exists() ? spriteImage.sprite?.Texture : null;

    protected override void OnFrame() => FreshImageSize();

    /// <summary>What the editor sets when the component is reset: its own rectangle as the limit, its first child's images.</summary>
    public void Reset()
    {
        limitAreaRect = Transform as UiRectangle;
        if (Transform.ChildCount == 0) return;
        var child = Transform.GetChild(0).SceneObject;
        videoImage = child.GetComponent<TextureImage>();
        spriteImage = child.GetComponent<Image>();
    }

    public void FreshImageSize()
    {
        if (!limitAreaRect.Exists()) return;
        limitAreaSize = limitAreaRect.Size;
        if (sourceTexture is { } t) videoSourceSize = new Vector2(t.Width, t.Height);
        (sizeScale, targetSize) = Fit(adjustType, limitAreaSize, videoSourceSize);
        if (adjustTargetRect is not { } target) return;
        target.SetSizeWithCurrentAnchors(0, targetSize.X);
        target.SetSizeWithCurrentAnchors(1, targetSize.Y);
    }

    /// <summary>The scales (x, y, chosen) and the target size for a source fitted into a limit area by a rule.</summary>
    public static (Vector3 scale, Vector2 size) Fit(AspectAdjustType type, Vector2 limit, Vector2 source)
    {
        var x = limit.X / source.X;
        var y = limit.Y / source.Y;
        var (w, h) = type switch
        {
            AspectAdjustType.NoScaling => (x, y),
            AspectAdjustType.FitVertically => (y, y),
            AspectAdjustType.FitHorizontally => (x, x),
            AspectAdjustType.FitInside => (MathF.Min(x, y), MathF.Min(x, y)),
            AspectAdjustType.FitOutside => (MathF.Max(x, y), MathF.Max(x, y)),
            _ => ((x + y) / 2f, (x + y) / 2f),
        };
        var chosen = type == AspectAdjustType.NoScaling ? 1f : w;
        return (new Vector3(x, y, chosen), new Vector2(MathF.Ceiling(w * source.X), MathF.Ceiling(h * source.Y)));
    }

    /// <summary>
    /// The cached rectangle while it still belongs to the component's object; otherwise the component's own rectangle,
    /// which is then cached. None for a missing component.
    /// </summary>
    public static UiRectangle? CheckAndGetRectTransform<T>(ref UiRectangle? cached, T? component) where T : Component
    {
        if (!component.Exists()) return null;
        if (cached.Exists() && cached.SceneObject == component.SceneObject) return cached;
        cached = component.Transform as UiRectangle;
        return cached;
    }
}
