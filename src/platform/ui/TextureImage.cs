using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>A whole texture, or part of it, stretched over a UI rectangle: a video frame, a downloaded picture.</summary>
public sealed class TextureImage : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, as fractions: x, y from the bottom left, width, height.</summary>
    public UiRect uvRect = new(0, 0, 1, 1);

    protected internal override void Build(UiGeometry geometry, UiRect rect)
    {
        geometry.Texture = texture ?? UiDrawList.White;
        // The texture's rows run from the top, so the fraction from the bottom turns into v from the top.
        var uv = new Vector4(uvRect.x, 1f - uvRect.YMax, uvRect.XMax, 1f - uvRect.y);
        geometry.AddRect(rect, uv, DrawColor);
    }
}
