/*
 * Owns a multisampled framebuffer with one colour and one depth renderbuffer, sharing a lifetime.
 * Begin makes them when needed and binds them, the caller draws, and ResolveToWindow then copies
 * the colour out using the size Begin stored.
 */
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>An anti-aliased frame the world is drawn into, then resolved onto the window; the interface goes on after.</summary>
public sealed class MultisampleTarget(GL gl, int samples) : IDisposable
{
    uint framebuffer;
    uint color;
    uint depth;
    int width;
    int height;

    public uint Framebuffer => framebuffer;

    /// <summary>Binds the target for drawing, remaking its buffers when the window's size changed.</summary>
    public void Begin(int w, int h)
    {
        // A framebuffer of 0 means nothing is allocated. Going from 800x600 to 1024x600 remakes
        // all three objects; repeating 1024x600 only rebinds.
        if (framebuffer == 0 || w != width || h != height)
        {
            Release();
            width = w;
            height = h;
            framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            color = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)w,
                (uint)h);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer, color);
            depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            // The sample count must match the colour buffer's, or the framebuffer is incomplete.
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24,
                (uint)w, (uint)h);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
                RenderbufferTarget.Renderbuffer, depth);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Resolves the samples onto the window's back buffer and leaves that bound.</summary>
    public void ResolveToWindow()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Both rectangles are the same size because GL rejects a scaled blit from a multisampled
        // source. Depth is not copied.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        // This target sets both read and draw bindings, so reads leave the multisampled buffer
        // too.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Release()
    {
        if (framebuffer == 0) return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
        // Zero makes a second release do nothing and a later Begin allocate again, even at an
        // unchanged size.
        framebuffer = 0;
    }

    public void Dispose() => Release();
}
