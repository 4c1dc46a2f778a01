using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners at their own size, edges and centre stretched; for panels and buttons of any size.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size.</summary>
    Tiled,

    /// <summary>Only a part shown, by <see cref="Image.fillAmount"/>: a bar, a dial, a countdown circle.</summary>
    Filled,
}

/// <summary>The shape in which a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom left 0, top left 1, top right 2, bottom right 3.</summary>
    Radial90,

    /// <summary>A half turn about the middle of an edge: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}

/// <summary>A sprite in a UI rectangle: plain, sliced, tiled, or filled in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public bool preserveAspect;

    /// <summary>For sliced and tiled images: whether the middle is drawn.</summary>
    public bool fillCenter = true;

    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public bool fillClockwise = true;
    public float fillAmount = 1f;

    /// <summary>Scales the sprite's pixels per unit: above 1 makes slice borders and tiles smaller.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null || UiRectangle is not { } rt) return;
        rt.SetSize(sprite.NativeSize / pixelsPerUnitMultiplier);
    }

    protected internal override void Build(UiGeometry geometry, UiRect rect)
    {
        geometry.Texture = sprite?.Texture ?? UiDrawList.White;
        var c = DrawColor;
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                ImageShapes.Sliced(geometry, rect, sprite, UnitsPerPixel, fillCenter, c);
                break;
            case ImageType.Tiled when sprite is not null:
                ImageShapes.Tiled(geometry, rect, sprite, UnitsPerPixel, c);
                break;
            case ImageType.Filled:
                ImageShapes.Filled(geometry, Fit(rect), SpriteUv, fillMethod, fillOrigin, fillClockwise, fillAmount, c);
                break;
            default:
                geometry.AddRect(Fit(rect), SpriteUv, c);
                break;
        }
    }

    float UnitsPerPixel => sprite is null ? 1f : 100f / (sprite.PixelsPerUnit * Math.Max(pixelsPerUnitMultiplier, 1e-4f));

    Vector4 SpriteUv
    {
        get
        {
            if (sprite is null) return new Vector4(0, 0, 1, 1);
            var bottomLeft = sprite.UvAt(0, 0);
            var topRight = sprite.UvAt(sprite.Rect.Z, sprite.Rect.W);
            return new Vector4(bottomLeft.X, topRight.Y, topRight.X, bottomLeft.Y);
        }
    }

    /// <summary>The rectangle, shrunk about its centre to the sprite's shape when the aspect is kept.</summary>
    UiRect Fit(UiRect rect)
    {
        if (!preserveAspect || sprite is null || sprite.Rect.Z <= 0 || sprite.Rect.W <= 0 || rect.height <= 0) return rect;
        var aspect = sprite.Rect.Z / sprite.Rect.W;
        if (rect.width / rect.height > aspect)
        {
            var w = rect.height * aspect;
            return rect with { x = rect.x + (rect.width - w) * 0.5f, width = w };
        }
        var h = rect.width / aspect;
        return rect with { y = rect.y + (rect.height - h) * 0.5f, height = h };
    }
}
