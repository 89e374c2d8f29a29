namespace Bellhop.Desktop.Rendering;

/// <summary>
/// The GLSL of lit surfaces, whose vertices come in world space with their colour: one directional light
/// (Lambert), an ambient term that is brighter on surfaces facing up, and a faint rim, all worked out per vertex.
/// Software GL spends most of a frame on pixels, so the pixel shader only passes the colour on; its alpha is the
/// vertex colour's, which makes see-through surfaces blend.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        out vec4 color;

        void main()
        {
            float diffuse = max(dot(vertexNormal, -lightDirection), 0.0);
            vec3 ambient = ambientColor * (0.95 + 0.22 * vertexNormal.y);
            float facing = 1.0 - max(dot(vertexNormal, normalize(viewPosition - vertexPosition)), 0.0);
            float rim = facing * facing * facing * 0.22;
            color = vec4(vertexColor.rgb * (ambient + lightColor * diffuse + vec3(rim)), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 color;
        out vec4 finalColor;

        void main()
        {
            finalColor = color;
        }
        """;
}
