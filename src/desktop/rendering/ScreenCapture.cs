/*
 * Copies the window's back buffer into memory, turns its rows over into a Skia bitmap and encodes
 * that; call it with the GL context current and before the buffers swap, which leaves the back
 * buffer undefined.
 */
using SkiaSharp;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>Reads the finished back buffer and writes it as a PNG.</summary>
public static unsafe class ScreenCapture
{
    public static void Save(GL gl, string path, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Any other framebuffer still bound for reading would be captured instead of the window's.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (byte* p = pixels) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var rowBytes = width * 4;
        var target = (byte*)bitmap.GetPixels();
        // GL's rows start at the bottom; a picture's at the top.
        for (var y = 0; y < height; y++)
            fixed (byte* row = &pixels[(height - 1 - y) * rowBytes])
                System.Buffer.MemoryCopy(row, target + y * rowBytes, rowBytes, rowBytes);
        // A bare file name resolves against the current directory; File.Create would throw if the
        // folder were missing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
