namespace Engine.Desktop;

/// <summary>
/// The scene shader's source: the model matrix comes per instance at attribute slot 8 (clear of the slots Raylib
/// binds its default attributes to); surfaces facing the light take the lit colour, the rest the shadow colour;
/// vertex colours multiply; fog blends towards the fog colour. Public so a plain Raylib replay can shade the same way.
/// </summary>
public static class TwoToneShaderSource
{
    /// <summary>The GLSL 330 vertex program: per-instance model matrix at attribute location 8 (its bottom row the inverse squared scale of each axis, see the scene pass); the world position relative to the eye (for fog), the normal (undoing the instance's scale) and the vertex colour passed on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        out vec3 fragView;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            // The matrix's bottom row holds each axis's inverse squared scale (made once per instance), not a
            // projective row: place with the upper 3x3 and the translation.
            mat3 m = mat3(instanceTransform);
            vec3 world = m * vertexPosition + instanceTransform[3].xyz;
            fragView = world - viewPos;
            // Rotation times inverse scale (transforms here have no shear).
            vec3 inverseScale2 = vec3(instanceTransform[0].w, instanceTransform[1].w, instanceTransform[2].w);
            fragNormal = m * (vertexNormal * inverseScale2);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>The GLSL 330 fragment program: lit or shadow colour by the normal against the light (a soft edge between), times the vertex colour, then fog by distance.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragView;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 litColor;
        uniform vec4 shadowColor;
        uniform vec3 lightDir;
        uniform float unlit;
        uniform vec4 fogColor;
        // Linear fog (and no fog) as one multiply-add of the distance: x scale, y offset; exponential curves use
        // z as density, w the mode (2 exp, 3 exp2, below that linear).
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            float facing = dot(normalize(fragNormal), -lightDir);
            vec4 base = mix(shadowColor, litColor, smoothstep(-0.03, 0.03, facing));
            base = mix(base, litColor, unlit);
            vec4 c = base * fragColor;
            float d = length(fragView);
            float f = d * fogParams.x + fogParams.y;
            if (fogParams.w > 1.5) f = fogParams.w < 2.5 ? exp(-fogParams.z * d) : exp(-(fogParams.z * d) * (fogParams.z * d));
            c.rgb = mix(fogColor.rgb, c.rgb, clamp(f, 0.0, 1.0));
            finalColor = c;
        }
        """;
}
