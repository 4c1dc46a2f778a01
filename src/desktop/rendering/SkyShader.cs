/*
 * Holds the GLSL pair that paints the sky in one draw of three vertices. The vertex stage passes
 * each pixel's clip position on, and the fragment stage turns it into a view ray whose height
 * picks the gradient. Sun glow, clouds and horizon haze are then laid over that colour in this
 * order, so haze also veils the other two.
 */
namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a gradient from the horizon up, a warm glow round the sun and a few soft clouds that
/// drift, fading into the horizon haze so that the far edge of the world melts into it.
/// </summary>
public static class SkyShader
{
    /// <summary>
    /// Needs no vertex buffer: gl_VertexID 0, 1 and 2 give (-1,-1), (3,-1) and (-1,3), whose
    /// triangle contains the whole clip square. With z equal to w the depth is 1.0, so a strict
    /// less-than test against a buffer cleared to 1.0 would reject it.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            // One triangle that covers the screen, at the far plane.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// An orthographic view has parallel rays, so its gradient follows screen height and skips sun,
    /// clouds and haze. uToSun must be of unit length, since its dot product with the ray is raised
    /// to the 900th power. Adding 0.08 to the ray's height keeps cloud coordinates bounded near the
    /// horizon. The shoulder leaves values up to 0.8 alone and bends brighter ones towards 1.0, so
    /// 1.0 becomes 0.9, before the 1/2.2 power encodes the result for display.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec2 vNdc;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uCameraPosition;
        uniform int uOrthographic;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uHazeColor;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform int uClouds;
        uniform float uTime;
        out vec4 fragColor;

        float hash(vec2 p) {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = hash(i), b = hash(i + vec2(1.0, 0.0)), c = hash(i + vec2(0.0, 1.0)), d = hash(i + vec2(1.0, 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        float fbm(vec2 p) {
            float sum = 0.0, amplitude = 0.55;
            for (int i = 0; i < 4; i++) {
                sum += noise(p) * amplitude;
                p = p * 2.03 + vec2(17.1, 9.2);
                amplitude *= 0.5;
            }
            return sum;
        }

        vec3 softShoulder(vec3 c) {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + over / (1.0 + over / 0.2);
        }

        void main() {
            vec3 color;
            if (uOrthographic != 0) {
                color = mix(uHorizon, uTop, clamp(vNdc.y * 0.5 + 0.5, 0.0, 1.0));
            } else {
                vec4 far = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
                vec3 dir = normalize(far.xyz / far.w - uCameraPosition);
                float up = dir.y;
                float t = clamp(up, 0.0, 1.0);
                color = mix(uHorizon, uTop, pow(t, 0.55));
                float toSun = max(dot(dir, uToSun), 0.0);
                color += uSunColor * (pow(toSun, 8.0) * 0.12 + pow(toSun, 900.0) * 2.0);
                if (uClouds != 0 && up > 0.015) {
                    vec2 p = dir.xz / (up + 0.08) * 0.45 + vec2(uTime * 0.004, uTime * 0.0015);
                    float cover = smoothstep(0.5, 0.75, fbm(p));
                    // Clear sky has no cloud to shade: skipping the second noise there halves most of the sky's cost.
                    if (cover > 0.0) {
                        float shade = smoothstep(0.56, 0.9, fbm(p + uToSun.xz * 0.06));
                        vec3 cloud = mix(vec3(1.0, 0.99, 0.97), vec3(0.78, 0.84, 0.92), shade * 0.7);
                        color = mix(color, cloud, cover * smoothstep(0.015, 0.25, up) * 0.9);
                    }
                }
                color = mix(color, uHazeColor, smoothstep(0.08, -0.02, up));
            }
            fragColor = vec4(pow(softShoulder(color), vec3(1.0 / 2.2)), 1.0);
        }
        """;
}
