namespace Engine.Desktop;

/// <summary>
/// The HUD's one shader, for images and distance-field text alike, so a label next to an image does not break the
/// batch with a shader switch. A vertex whose normal points out of the screen (z = 1, as Raylib's own texture and text
/// drawing sets it) is distance-field text: the texture's alpha is a distance to the glyph's edge, turned into an edge
/// one screen pixel soft; with z = 0 the texture is multiplied by the vertex colour.
/// Public so a plain Raylib replay can draw the HUD the same way.
/// </summary>
public static class UiShaderSource
{
    /// <summary>The GLSL 330 vertex program: position, texture coordinate and colour passed on, with the normal's z marking distance-field text.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragField;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragField = vertexNormal.z;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // fwidth is taken outside the branch: derivatives inside non-uniform control flow are undefined.
    /// <summary>The GLSL 330 fragment program: a soft one-pixel edge from the distance for text, texture times colour for images.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragField;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float w = max(fwidth(t.a) * 0.75, 1e-4);
            float edge = smoothstep(0.5 - w, 0.5 + w, t.a);
            vec4 image = t * fragColor;
            vec4 text = vec4(fragColor.rgb, fragColor.a * edge);
            finalColor = mix(image, text, step(0.5, fragField)) * colDiffuse;
        }
        """;
}
