using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>Where the sun's shadow map lies this frame: the matrices to draw and to read it, and its texel in metres.</summary>
public readonly record struct ShadowFit(Matrix4x4 LightViewProjection, Matrix4x4 Sampling, Frustum Box, float TexelWorld,
    float DepthRange);

/// <summary>
/// The sun's shadow map, fitted round the near part of a camera's view. It covers a sphere round that part, so its size
/// does not change as the camera turns, and its centre moves in whole texels, so shadow edges stand still instead of
/// shimmering as the camera drives.
/// <para>
/// What stands still is drawn once into a kept map twice as wide, on the same texel grid and with the same depths;
/// each frame that anything changed, the window round the view is copied out of it and only the moving casters are
/// drawn over the copy. The kept map moves, ahead of the view, only when the window would leave it.
/// </para>
/// </summary>
public sealed class ShadowMap : IDisposable
{
    // Casters this far behind the covered sphere, towards the sun, still throw shadows into it (tall buildings off screen).
    const float CasterReach = 120f;

    readonly GL gl;
    readonly DepthTarget window;
    readonly DepthTarget kept;
    readonly int margin;

    // The kept map's centre in whole texels of the light's plane and in metres along its rays, and the grid it is on.
    bool hasKept;
    int keptX;
    int keptY;
    float keptZ;
    float keptTexel;
    Vector3 keptForward;
    int copyX;
    int copyY;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        window = new DepthTarget(gl, size);
        kept = new DepthTarget(gl, Math.Min(2 * size, 4096));
        margin = (kept.Size - size) / 2;
    }

    public int Size => window.Size;

    /// <summary>The map that surfaces read: the kept casters with the moving ones over them.</summary>
    public uint Texture => window.Texture;

    /// <summary>Where the kept map lies since the last <see cref="Fit"/>.</summary>
    public ShadowFit Kept { get; private set; }

    /// <summary>Whether the last <see cref="Fit"/> moved the kept map, which must then be drawn again.</summary>
    public bool KeptMoved { get; private set; }

    /// <summary>Binds the kept map, cleared, for drawing what stands still.</summary>
    public void BeginKept()
    {
        kept.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies the window of the kept map round the view into the map surfaces read, and binds it for drawing.</summary>
    public void BeginWindow()
    {
        // A blit is clipped by the scissor and, for depth, kept out by a closed depth mask.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, window.Framebuffer);
        gl.BlitFramebuffer(copyX, copyY, copyX + Size, copyY + Size, 0, 0, Size, Size, ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest);
        window.Bind();
    }

    /// <summary>
    /// Fits the map round the first <paramref name="distance"/> metres of the camera's view, and moves the kept map
    /// if the window no longer lies inside it.
    /// </summary>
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
        var x = (int)MathF.Floor(local.X / texel);
        var y = (int)MathF.Floor(local.Y / texel);
        Place(x, y, local.Z, texel, forward);

        // Both maps share one view, centred on the kept map, and one depth range, so that a copied depth means the same.
        var keptHalf = kept.Size / 2 * texel;
        var near = -(keptHalf + CasterReach);
        var view = rotation * Matrix4x4.CreateTranslation(-keptX * texel, -keptY * texel, -keptZ);
        Kept = FitOf(view, Matrix4x4.CreateOrthographicOffCenterLeftHanded(-keptHalf, keptHalf, -keptHalf, keptHalf, near,
            keptHalf), texel, keptHalf - near);

        var half = Size / 2;
        copyX = x - keptX + kept.Size / 2 - half;
        copyY = y - keptY + kept.Size / 2 - half;
        var left = (x - keptX - half) * texel;
        var bottom = (y - keptY - half) * texel;
        return FitOf(view, Matrix4x4.CreateOrthographicOffCenterLeftHanded(left, left + Size * texel, bottom,
            bottom + Size * texel, near, keptHalf), texel, keptHalf - near);
    }

    /// <summary>Keeps the kept map where it is while the window lies inside it; else moves it ahead of the window.</summary>
    void Place(int x, int y, float z, float texel, Vector3 forward)
    {
        var reach = margin * texel;
        var same = hasKept && texel == keptTexel && forward == keptForward;
        KeptMoved = !same || Math.Abs(x - keptX) > margin || Math.Abs(y - keptY) > margin || MathF.Abs(z - keptZ) > reach;
        if (!KeptMoved) return;
        // Leading the window by half the margin in the way it went lets it travel half as far again before the next move.
        keptX = same ? x + Math.Clamp(x - keptX, -margin / 2, margin / 2) : x;
        keptY = same ? y + Math.Clamp(y - keptY, -margin / 2, margin / 2) : y;
        keptZ = same ? z + Math.Clamp(z - keptZ, -reach / 2, reach / 2) : z;
        keptTexel = texel;
        keptForward = forward;
        hasKept = true;
    }

    static ShadowFit FitOf(Matrix4x4 view, Matrix4x4 projection, float texel, float depthRange)
    {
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
        window.Dispose();
        kept.Dispose();
    }
}
