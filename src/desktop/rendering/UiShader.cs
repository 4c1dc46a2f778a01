namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Draws the interface in screen pixels from the bottom left. Textures are stored as sRGB for the world, so their
/// samples are turned back into sRGB here, where the interface blends as its artist painted it.
/// </summary>
public static class UiShader
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vUv = aUv;
            vColor = aColor;
            gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        out vec4 fragColor;
        void main() {
            vec4 t = texture(uTexture, vUv);
            fragColor = vColor * vec4(pow(t.rgb, vec3(1.0 / 2.2)), t.a);
        }
        """;
}
