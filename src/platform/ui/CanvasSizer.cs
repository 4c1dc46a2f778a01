using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>How a canvas scaler picks its scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasSizer.scaleFactor"/> pixels, times the display's density.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is laid out for a reference resolution and scaled to the screen.</summary>
    ScaleWithScreenSize,
}

/// <summary>Sets the scale of the canvas on its object, so that one layout serves every window size and density.</summary>
public sealed class CanvasSizer : Component
{
    public CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public float scaleFactor = 1f;
    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height, and between them a blend in logarithmic space.</summary>
    public float matchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit for a screen of that size.</summary>
    public float ScaleFor(Vector2 screen, float displayScale)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize || referenceResolution.X <= 0 || referenceResolution.Y <= 0)
            return scaleFactor * displayScale;
        // Blending the logarithms makes the match symmetric: a screen twice as wide and half as high keeps scale 1 at 0.5.
        var byWidth = MathF.Log2(screen.X / referenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
    }
}
