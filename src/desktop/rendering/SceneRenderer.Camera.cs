using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Metres of depth that a surface must lie behind the sun's nearest caster to count as shadowed; with the lift
    // along the normal below, this keeps flat ground free of acne without lifting shadows off their casters.
    const float ShadowDepthBias = 0.04f;
    const float ShadowNormalLiftTexels = 1.5f;

    // A software rasteriser shades a pass only once it is flushed, and bins every triangle on this thread first; handing
    // it the pass in parts of this many indices lets its threads shade one part while this thread bins the next. On a
    // graphics card a flush only sends the commands early.
    const int FlushIndices = 150_000;

    readonly List<(DrawItem item, float distance)> opaque = [];
    readonly List<(DrawItem item, float distance)> transparent = [];
    readonly ShadowCasterSet shadowCasters = new();
    // The casters of a shadow pass drawn one by one, the rest merged.
    readonly List<DrawItem> alone = [];
    readonly StillCasters stillCasters = new();
    readonly PartRanges partRanges = new();
    readonly Vector4[] lampPositions = new Vector4[SurfaceShader.MaxPointLights];
    readonly Vector4[] lampColors = new Vector4[SurfaceShader.MaxPointLights];

    // The lamps are sorted round this camera's eye by one comparison made once, so that sorting makes no garbage.
    Vector3 lampEye;
    Comparison<(Vector3 position, float range, Vector3 color)>? nearerLamp;

    uint Target => multisample?.Framebuffer ?? 0;

    void DrawCamera(Engine engine, FrameScene frame, Camera camera, int width, int height)
    {
        var r = camera.rect;
        var x = (int)MathF.Round(Math.Clamp(r.X, 0f, 1f) * width);
        var y = (int)MathF.Round(Math.Clamp(r.Y, 0f, 1f) * height);
        var w = (int)MathF.Round(Math.Clamp(r.X + r.Z, 0f, 1f) * width) - x;
        var h = (int)MathF.Round(Math.Clamp(r.Y + r.W, 0f, 1f) * height) - y;
        if (w <= 0 || h <= 0) return;

        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        var view = new Frustum(viewProjection);
        Collect(frame, camera, view, eye);

        ShadowFit? fit = null;
        if (frame.sun is { shadows: true } sun && opaque.Count > 0)
        {
            fit = shadowMap.Fit(camera, sun.Transform.Forward, Quality.ShadowDistance);
            DrawShadowCasters(frame, camera, fit.Value);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Target);
        gl.Viewport(x, y, (uint)w, (uint)h);
        gl.Scissor(x, y, (uint)w, (uint)h);
        gl.Enable(EnableCap.ScissorTest);
        Clear(camera);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        var glViewProjection = viewProjection * ClipDepth.ToGl;
        SetFrameUniforms(engine, frame, eye, glViewProjection, fit);

        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        var sinceFlush = 0;
        moving.Sort(opaque);
        foreach (var (piece, _) in opaque)
        {
            if (moving.GroupOf(piece) is not { } item) continue;
            if (item.parts is { } parts)
            {
                if (!partRanges.Choose(parts, view, eye, item.material.DoubleSided)) continue;
                DrawSurface(item, partRanges);
                sinceFlush += partRanges.IndexCount;
            }
            else
            {
                DrawSurface(item);
                sinceFlush += item.indexCount;
            }
            if (sinceFlush < FlushIndices) continue;
            gl.Flush();
            sinceFlush = 0;
        }

        if (camera.clearFlags == CameraClear.Sky) DrawSky(engine, frame, camera, glViewProjection);

        if (transparent.Count > 0)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                BlendingFactor.OneMinusSrcAlpha);
            gl.DepthMask(false);
            foreach (var (item, _) in transparent) DrawSurface(item);
            gl.DepthMask(true);
            gl.Disable(EnableCap.Blend);
        }
        if (!camera.orthographic) debugLines.Draw(engine.DebugLines.All, glViewProjection);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The draws this camera sees: its layers, within each layer's distance, inside its view; sorted.</summary>
    void Collect(FrameScene frame, Camera camera, Frustum frustum, Vector3 eye)
    {
        opaque.Clear();
        transparent.Clear();
        var distances = camera.layerCullDistances;
        foreach (var item in frame.draws)
        {
            if (item.shadowOnly || !camera.cullingMask.Contains(item.layer)) continue;
            var distance = item.DistanceFrom(eye);
            var limit = item.layer < distances.Length ? distances[item.layer] : 0f;
            if (limit > 0f && distance > limit) continue;
            if (!frustum.Intersects(item.boundsMin, item.boundsMax)) continue;
            if (item.material.Transparent)
                transparent.Add((item, Vector3.Distance(eye, (item.boundsMin + item.boundsMax) * 0.5f)));
            else opaque.Add((item, distance));
        }
        // Near to far, so that the depth test spares the software rasteriser most of the hidden pixels.
        opaque.Sort((a, b) => a.distance.CompareTo(b.distance));
        transparent.Sort((a, b) => b.distance.CompareTo(a.distance));
    }

    void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClear.Sky:
            case CameraClear.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case CameraClear.SolidColor:
                var c = camera.backgroundColor;
                gl.ClearColor(c.r, c.g, c.b, 1f);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    void DrawShadowCasters(FrameScene frame, Camera camera, ShadowFit fit)
    {
        var kept = shadowMap.Kept;
        stillCasters.Begin(statics.Builds);
        foreach (var item in frame.draws)
        {
            if (!item.castShadows || item.material.Transparent || item.material.Shading == Shading.Unlit) continue;
            if (!camera.cullingMask.Contains(item.layer) || !kept.Box.Intersects(item.boundsMin, item.boundsMax)) continue;
            stillCasters.Add(item);
        }
        if (shadowMap.KeptMoved || stillCasters.KeptStale)
        {
            KeptShadowDraws++;
            shadowMap.BeginKept();
            DrawDepths(stillCasters.Still, kept);
            stillCasters.KeptDrawn();
            shadowCasters.Forget();
        }

        shadowCasters.Begin(fit.LightViewProjection);
        foreach (var item in stillCasters.OverKept)
            if (fit.Box.Intersects(item.boundsMin, item.boundsMax))
                shadowCasters.Add(item);
        // Copying the window and drawing the movers over it is still a share of a software rasteriser's frame; when
        // nothing moved and the window stayed on its texel, last frame's map is still exact.
        if (!shadowCasters.Changed) return;
        ShadowDraws++;
        shadowMap.BeginWindow();
        DrawDepths(shadowCasters.Items, fit);
        shadowCasters.Drawn();
    }

    /// <summary>Draws casters' depths as the sun sees them into the bound shadow target.</summary>
    void DrawDepths(List<DrawItem> items, ShadowFit fit)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        // Both faces cast, so that single-sided signs and awnings throw shadows; the bias in the reading covers acne.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        shadowCaster.Use();
        shadowCaster.Set("uLightViewProjection", fit.LightViewProjection);
        if (moving.Casters(items, alone) is { } merged)
        {
            shadowCaster.Set("uModel", Matrix4x4.Identity);
            merged.Bind();
            merged.Draw();
            DrawCalls++;
            Triangles += merged.IndexCount / 3;
        }
        foreach (var item in alone)
        {
            shadowCaster.Set("uModel", item.model);
            item.mesh.Bind();
            item.mesh.Draw(item.firstIndex, item.indexCount);
            DrawCalls++;
            Triangles += item.indexCount / 3;
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void SetFrameUniforms(Engine engine, FrameScene frame, Vector3 eye, Matrix4x4 glViewProjection, ShadowFit? fit)
    {
        var air = engine.Atmosphere;
        var lamps = frame.lamps;
        lampEye = eye;
        nearerLamp ??= (a, b) =>
            Vector3.DistanceSquared(a.position, lampEye).CompareTo(Vector3.DistanceSquared(b.position, lampEye));
        lamps.Sort(nearerLamp);
        var count = Math.Min(lamps.Count, SurfaceShader.MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            lampPositions[i] = new Vector4(lamps[i].position, MathF.Max(0.01f, lamps[i].range));
            lampColors[i] = new Vector4(lamps[i].color, 1f);
        }
        var (toSun, sunColor) = SunOf(frame.sun);
        pass = new PassUniforms(glViewProjection, eye, toSun, sunColor, Rgb(air.ambientSky) * air.ambientIntensity,
            Rgb(air.ambientGround) * air.ambientIntensity, Rgb(air.hazeColor),
            new Vector2(air.hazeStart, MathF.Max(air.hazeStart + 1f, air.hazeEnd)), fit, count);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        setPassUniforms ??= SetPassUniforms;
        surfaces.BeginPass(setPassUniforms);
    }

    /// <summary>What every draw of a camera pass shares, handed to each shader variant when the pass first uses it.</summary>
    readonly record struct PassUniforms(Matrix4x4 ViewProjection, Vector3 Eye, Vector3 ToSun, Vector3 SunColor,
        Vector3 SkyAmbient, Vector3 GroundAmbient, Vector3 HazeColor, Vector2 Haze, ShadowFit? Fit, int LampCount);

    PassUniforms pass;
    Action<GlProgram>? setPassUniforms;

    void SetPassUniforms(GlProgram surface)
    {
        surface.Set("uViewProjection", pass.ViewProjection);
        surface.Set("uCameraPosition", pass.Eye);
        surface.Set("uToSun", pass.ToSun);
        surface.Set("uSunColor", pass.SunColor);
        surface.Set("uSkyAmbient", pass.SkyAmbient);
        surface.Set("uGroundAmbient", pass.GroundAmbient);
        surface.Set("uHazeColor", pass.HazeColor);
        surface.Set("uHaze", pass.Haze);
        surface.Set("uTexture", 0);
        surface.Set("uShadowMap", 1);
        surface.Set("uShadowOn", pass.Fit is null ? 0 : 1);
        if (pass.Fit is { } f)
        {
            surface.Set("uShadowMatrix", f.Sampling * Matrix4x4.CreateTranslation(0f, 0f, -ShadowDepthBias / f.DepthRange));
            surface.Set("uShadowParams", new Vector3(1f / shadowMap.Size, f.TexelWorld * ShadowNormalLiftTexels,
                Quality.ShadowDistance * 0.8f));
        }
        surface.Set("uPointCount", pass.LampCount);
        if (pass.LampCount > 0)
        {
            surface.Set("uPointPositions", lampPositions.AsSpan(0, pass.LampCount));
            surface.Set("uPointColors", lampColors.AsSpan(0, pass.LampCount));
        }
    }

    static (Vector3 toSun, Vector3 color) SunOf(Light? sun)
    {
        if (sun is null) return (Vector3.Normalize(new Vector3(0.3f, 1f, -0.4f)), Vector3.Zero);
        return (-Vector3.Normalize(sun.Transform.Forward), Rgb(sun.color) * sun.intensity);
    }

    static Vector3 Rgb(Color c)
    {
        var l = c.ToLinear();
        return new Vector3(l.X, l.Y, l.Z);
    }

    static readonly Vector4 Soot = new(0.05f, 0.045f, 0.04f, 1f);

    void DrawSurface(in DrawItem item, PartRanges? ranges = null)
    {
        var m = item.material;
        var surface = surfaces.Use(SurfaceVariants.Of(pass.LampCount > 0, m.Texture is not null, m.Smoothness,
            item.mesh.MaxGloss));
        if (m.DoubleSided) gl.Disable(EnableCap.CullFace);
        else gl.Enable(EnableCap.CullFace);
        surface.Set("uModel", item.model);
        surface.Set("uNormalMatrix", item.normalMatrix);
        var color = m.Color.ToLinear();
        // "_a" is a part's damage, 0 to 1: the paint dulls towards a sooty grey as it grows.
        var damage = Math.Clamp(m.GetFloat("_a"), 0f, 1f);
        if (damage > 0f) color = Vector4.Lerp(color, Soot, damage * 0.55f);
        surface.Set("uColor", color with { W = m.EffectiveAlpha });
        // "_white" is the hit flash of a damaged part: light of its own that washes the surface out towards white.
        surface.Set("uEmission", m.Emission + m.GetFloat("_white"));
        surface.Set("uSmoothness", Math.Clamp(m.Smoothness, 0f, 1f));
        surface.Set("uUnlit", m.Shading == Shading.Unlit ? 1 : 0);
        surface.Set("uReceiveShadows", item.receiveShadows ? 1 : 0);
        if (m.Texture is { } texture)
        {
            textures.Get(texture).Bind(0);
            surface.Set("uHasTexture", 1);
            surface.Set("uUvTransform", new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
        }
        else
        {
            surface.Set("uHasTexture", 0);
            surface.Set("uUvTransform", new Vector4(1f, 1f, 0f, 0f));
        }
        item.mesh.Bind();
        if (ranges is null) item.mesh.Draw(item.firstIndex, item.indexCount);
        else item.mesh.Draw(ranges);
        DrawCalls++;
        Triangles += (ranges?.IndexCount ?? item.indexCount) / 3;
    }

    void DrawSky(Engine engine, FrameScene frame, Camera camera, Matrix4x4 glViewProjection)
    {
        var air = engine.Atmosphere;
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.CullFace);
        sky.Use();
        Matrix4x4.Invert(glViewProjection, out var inverse);
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uCameraPosition", camera.Transform.Position);
        sky.Set("uOrthographic", camera.orthographic ? 1 : 0);
        sky.Set("uTop", Rgb(air.skyTop));
        sky.Set("uHorizon", Rgb(air.skyHorizon));
        sky.Set("uHazeColor", Rgb(air.hazeColor));
        var (toSun, sunColor) = SunOf(frame.sun);
        sky.Set("uToSun", toSun);
        sky.Set("uSunColor", sunColor);
        sky.Set("uClouds", air.clouds ? 1 : 0);
        sky.Set("uTime", engine.Clock.UnscaledTime);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
        gl.DepthMask(true);
    }
}
