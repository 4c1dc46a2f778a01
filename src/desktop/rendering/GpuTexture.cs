using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;
using Texture = Roadworks.Platform.Rendering.Texture;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// A picture on the GPU. For the world it is stored as sRGB, so that sampling returns linear light and mipmaps average
/// in linear light; for the interface as plain bytes, so that samples come back as painted, with no curve for the
/// rasteriser to apply to every texel and undo in every pixel. Mipmaps and anisotropic filtering keep road markings
/// seen at a slant from shimmering.
/// </summary>
public sealed unsafe class GpuTexture : IDisposable
{
    const GLEnum MaxAnisotropy = (GLEnum)0x84FE;

    readonly GL gl;
    readonly InternalFormat format;

    public GpuTexture(GL gl, Texture texture, float anisotropy, bool linearLight = true)
    {
        this.gl = gl;
        format = linearLight ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8;
        Handle = gl.GenTexture();
        GlObjects.TextureMade();
        Upload(texture, anisotropy);
    }

    public uint Handle { get; }

    public void Upload(Texture texture, float anisotropy)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        // Rows arrive top first; GL counts from the bottom. Texture coordinates follow the same top-first rule
        // (v = 0 is the top row), so the rows go in as they are and v is not flipped anywhere.
        fixed (byte* p = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        var mipmaps = texture.Mipmaps && texture.Smooth;
        var min = !texture.Smooth ? GLEnum.Nearest : mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter,
            (int)(texture.Smooth ? GLEnum.Linear : GLEnum.Nearest));
        if (mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            if (anisotropy > 1f) gl.TexParameter(TextureTarget.Texture2D, MaxAnisotropy, anisotropy);
        }
    }

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        GlObjects.TextureMade(-1);
    }
}
