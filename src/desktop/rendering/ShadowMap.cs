using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>Where the sun's shadow map lies this frame: the matrices to draw and to read it, and its texel in metres.</summary>
public readonly record struct ShadowFit(Matrix4x4 LightViewProjection, Matrix4x4 Sampling, Frustum Box, float TexelWorld,
    float DepthRange);

/// <summary>
/// One shadow map from the sun, fitted round the near part of a camera's view. It covers a sphere round that part, so
/// its size does not change as the camera turns, and its centre moves in whole texels, so shadow edges stand still
/// instead of shimmering as the camera drives.
/// </summary>
public sealed unsafe class ShadowMap : IDisposable
{
    // Casters this far behind the covered sphere, towards the sun, still throw shadows into it (tall buildings off screen).
    const float CasterReach = 120f;

    readonly GL gl;
    readonly uint framebuffer;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        // Linear filtering of a compared depth gives each tap a 2 x 2 blend for free: softer edges with fewer taps.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D,
            Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Size { get; }

    public uint Texture { get; }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Fits the map round the first <paramref name="distance"/> metres of the camera's view.</summary>
    public ShadowFit Fit(Camera camera, Vector3 rayDirection, float distance)
    {
        var (center, radius) = CoveredSphere(camera, distance);
        // Whole centimetres of radius, so that rounding never nudges the texel size from frame to frame.
        radius = MathF.Ceiling(radius * 100f) / 100f;
        var texel = 2f * radius / Size;

        var forward = Vector3.Normalize(rayDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, forward, up);
        // Snap the centre to the texel grid in the light's own plane.
        var local = Vector3.Transform(center, rotation);
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        Matrix4x4.Invert(rotation, out var toWorld);
        var snapped = Vector3.Transform(local, toWorld);

        var eye = snapped - forward * (radius + CasterReach);
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, snapped, up);
        var depthRange = 2f * radius + CasterReach;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, 0f, depthRange);
        var viewProjection = view * projection;
        var toTexture = Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);
        return new ShadowFit(viewProjection * ClipDepth.ToGl, viewProjection * toTexture, new Frustum(viewProjection), texel,
            depthRange);
    }

    /// <summary>The least sphere round the view from the near plane to a distance; its radius depends on the lens.</summary>
    public static (Vector3 center, float radius) CoveredSphere(Camera camera, float distance)
    {
        var t = camera.Transform;
        var near = camera.nearClipPlane;
        var far = MathF.Max(near + 0.1f, MathF.Min(distance, camera.farClipPlane));
        if (camera.orthographic)
        {
            var halfHeight = camera.orthographicSize;
            var halfWidth = halfHeight * camera.Aspect;
            var halfDepth = (far - near) * 0.5f;
            return (t.Position + t.Forward * (near + halfDepth),
                MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight + halfDepth * halfDepth));
        }
        var tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var tanX = tanY * camera.Aspect;
        var k2 = tanX * tanX + tanY * tanY;
        // The centre on the axis equally far from the near and far corners; past the far plane, the far plane's centre.
        var along = MathF.Min(far, (1f + k2) * (far + near) * 0.5f);
        var toFar = MathF.Sqrt((far - along) * (far - along) + far * far * k2);
        var toNear = MathF.Sqrt((along - near) * (along - near) + near * near * k2);
        return (t.Position + t.Forward * along, MathF.Max(toFar, toNear));
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
