namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Draws the interface in screen pixels from the bottom left. Its textures are kept as plain bytes, so that it blends
/// in the screen's own values, as its artist painted it.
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
            fragColor = vColor * texture(uTexture, vUv);
        }
        """;
}
