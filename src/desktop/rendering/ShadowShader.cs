namespace Roadworks.Desktop.Rendering;

/// <summary>Writes the depth of shadow casters as the sun sees them.</summary>
public static class ShadowShader
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModel;
        uniform mat4 uLightViewProjection;
        void main() {
            gl_Position = uLightViewProjection * (uModel * vec4(aPosition, 1.0));
        }
        """;

    public const string Fragment = """
        #version 330 core
        void main() {
        }
        """;
}
