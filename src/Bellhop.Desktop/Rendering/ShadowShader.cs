namespace Bellhop.Desktop.Rendering;

/// <summary>The GLSL of blob shadows: quads whose shade fades from the centre to nothing at the rim; the vertex alpha is the strength.</summary>
internal static class ShadowShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out float strength;

        void main()
        {
            uv = vertexTexCoord;
            strength = vertexColor.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 uv;
        in float strength;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            float distance = length(uv - vec2(0.5)) * 2.0;
            float fade = 1.0 - smoothstep(0.25, 1.0, distance);
            finalColor = vec4(colDiffuse.rgb, colDiffuse.a * strength * fade);
        }
        """;
}
