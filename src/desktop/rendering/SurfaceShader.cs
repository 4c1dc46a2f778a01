namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The shader of every lit and unlit surface. Light is summed in linear space: the sun with its shadow, sky light from
/// above and warm bounce from below, a little gloss by smoothness, emission, lamps; then haze towards the horizon colour,
/// a soft shoulder for highlights, and sRGB for the screen.
/// </summary>
public static class SurfaceShader
{
    public const int MaxPointLights = 4;

    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        // Gloss and glow of a merged batch's own materials, added to the draw's; zero for a single mesh.
        layout(location = 4) in vec2 aSurface;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        uniform mat4 uViewProjection;
        uniform vec4 uUvTransform;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        flat out vec2 vSurface;
        void main() {
            vSurface = aSurface;
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * aNormal;
            vUv = aUv * uUvTransform.xy + uUvTransform.zw;
            // A cubic within a third of a byte step of the 2.2 curve: vertex work is not spread over the software
            // rasteriser's threads, so a pow per vertex of a dense district costs the whole frame.
            vec3 c = aColor.rgb;
            vColor = vec4(c * c * (0.6514 + c * (0.5210 - 0.1737 * c)), aColor.a);
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The fragment shader; <paramref name="shadowTaps"/> is 4 (a 2 x 2 ring) or 9 (a 3 x 3 grid). A software
    /// rasteriser runs both sides of every branch in every pixel, so the work a draw does not need is left out of the
    /// shader instead of skipped in it: without <paramref name="lamps"/> there is no lamp loop, for the frames, most of
    /// a summer's day, in which no lamp is lit; without <paramref name="textured"/> no texture is read, for the plain
    /// paint of most of the city; without <paramref name="gloss"/> no highlight is summed, for matt draws.
    /// </summary>
    public static string Fragment(int shadowTaps, bool lamps = true, bool textured = true, bool gloss = true) => $$"""
        #version 330 core
        #define SHADOW_TAPS {{shadowTaps}}
        #define MAX_POINTS {{(lamps ? MaxPointLights : 0)}}
        #define TEXTURED {{(textured ? 1 : 0)}}
        #define GLOSS {{(gloss ? 1 : 0)}}
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        flat in vec2 vSurface;
        uniform vec4 uColor;
        uniform float uEmission;
        uniform float uSmoothness;
        uniform int uUnlit;
        uniform int uHasTexture;
        uniform int uReceiveShadows;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform int uShadowOn;
        uniform mat4 uShadowMatrix;
        uniform vec3 uShadowParams;
        uniform vec3 uCameraPosition;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uHazeColor;
        uniform vec2 uHaze;
        #if MAX_POINTS > 0
        uniform int uPointCount;
        uniform vec4 uPointPositions[MAX_POINTS];
        uniform vec4 uPointColors[MAX_POINTS];
        #endif
        out vec4 fragColor;

        // Texel size, world normal offset and fade start distance come in uShadowParams.
        float sunShadow(vec3 n, float distanceToCamera) {
            if (uShadowOn == 0 || uReceiveShadows == 0) return 1.0;
            float texel = uShadowParams.x;
            vec3 lifted = vWorld + n * uShadowParams.y;
            vec3 s = (uShadowMatrix * vec4(lifted, 1.0)).xyz;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float lit = 0.0;
            // Each tap is a bilinear blend of four compares; half-texel offsets join them into one smooth tent
            // with no ghost copies of the edge.
        #if SHADOW_TAPS == 4
            lit += texture(uShadowMap, vec3(s.xy + vec2(-0.5, -0.5) * texel, s.z));
            lit += texture(uShadowMap, vec3(s.xy + vec2( 0.5, -0.5) * texel, s.z));
            lit += texture(uShadowMap, vec3(s.xy + vec2(-0.5,  0.5) * texel, s.z));
            lit += texture(uShadowMap, vec3(s.xy + vec2( 0.5,  0.5) * texel, s.z));
            lit *= 0.25;
        #else
            for (int y = -1; y <= 1; y++)
                for (int x = -1; x <= 1; x++)
                    lit += texture(uShadowMap, vec3(s.xy + vec2(x, y) * texel, s.z)) * (x == 0 && y == 0 ? 0.2 : 0.1);
        #endif
            float fade = clamp((distanceToCamera - uShadowParams.z) / (uShadowParams.z * 0.2), 0.0, 1.0);
            return mix(lit, 1.0, fade);
        }

        // The 1/2.2 curve for colours in 0..1, within about half a byte step: square roots are single instructions
        // where pow is a log and an exp, and this runs three times for every pixel.
        vec3 toScreenGamma(vec3 c) {
            vec3 s1 = sqrt(c);
            vec3 s2 = sqrt(s1);
            vec3 s3 = sqrt(s2);
            return 0.86218 * s1 + 0.22089 * s2 - 0.05761 * s3 - 0.02559 * c;
        }

        vec3 softShoulder(vec3 c) {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + over / (1.0 + over / 0.2);
        }

        void main() {
            vec4 albedo = uColor * vColor;
        #if TEXTURED
            if (uHasTexture != 0) albedo *= texture(uTexture, vUv);
        #endif
            vec3 toCamera = uCameraPosition - vWorld;
            float distanceToCamera = length(toCamera);
            vec3 color;
            if (uUnlit != 0) {
                color = albedo.rgb;
            } else {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = toCamera / max(distanceToCamera, 1e-4);
                float nDotL = max(dot(n, uToSun), 0.0);
                float shadow = nDotL > 0.0 ? sunShadow(n, distanceToCamera) : 1.0;
                vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
                vec3 light = ambient + uSunColor * nDotL * shadow;
                color = albedo.rgb * light;
        #if GLOSS
                // A surface with next to no gloss skips the normalize and the pow.
                float smoothness = uSmoothness + vSurface.x;
                if (smoothness > 0.01) {
                    vec3 h = normalize(uToSun + v);
                    float power = mix(8.0, 160.0, smoothness);
                    float gloss = pow(max(dot(n, h), 0.0), power) * smoothness * (power + 8.0) / 48.0;
                    color += uSunColor * gloss * nDotL * shadow * 0.25;
                }
        #endif
        #if MAX_POINTS > 0
                for (int i = 0; i < uPointCount; i++) {
                    vec3 d = uPointPositions[i].xyz - vWorld;
                    float range = uPointPositions[i].w;
                    float falloff = clamp(1.0 - dot(d, d) / (range * range), 0.0, 1.0);
                    color += albedo.rgb * uPointColors[i].rgb * max(dot(n, normalize(d)), 0.0) * falloff * falloff;
                }
        #endif
                color += albedo.rgb * (uEmission + vSurface.y);
            }
            // Unlit colours stay exactly as picked; only lit sums need the shoulder.
            if (uUnlit == 0) color = softShoulder(color);
            float haze = smoothstep(uHaze.x, uHaze.y, distanceToCamera);
            color = mix(color, uHazeColor, haze * haze * (3.0 - 2.0 * haze));
            fragColor = vec4(toScreenGamma(clamp(color, 0.0, 1.0)), albedo.a);
        }
        """;
}
