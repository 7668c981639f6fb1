namespace Engine.Desktop;

/// <summary>
/// The fur shells' shader. Every shell is the same band mesh scaled out to its own radius (one instance per chunk
/// and shell), so a fragment finds its layer from its distance to the band's axis. The mask texture, laid over the
/// band's surface, drops every layer where the fur is shaved, which leaves the scalp under it in view with an edge
/// as sharp as the mask's texels. Above the base layer each strand is a cell of a grid on the surface with its own
/// length, position and lean; it thins towards its tip and the layer drops what falls outside it. Lit and shadow
/// colours and the fog as the two-tone shader has them; the root is darker than the tip.
/// </summary>
internal static class FurShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform mat4 toSurface;
        out vec3 fragView;
        out vec3 fragNormal;
        out vec3 fragLocal;
        out float fragArc;
        out float fragLayer;
        // x: root radius, y: strand length.
        uniform vec4 furParams;
        void main()
        {
            // The instance layout (InstanceBuffer.GpuModel) keeps each axis's inverse squared length in the
            // columns' fourth components, so a vertex is placed with the upper 3x3 and the translation only.
            mat3 m = mat3(instanceTransform);
            vec4 world = vec4(m * vertexPosition + instanceTransform[3].xyz, 1.0);
            fragView = world.xyz - viewPos;
            vec3 inverseScale2 = vec3(instanceTransform[0].w, instanceTransform[1].w, instanceTransform[2].w);
            fragNormal = m * (vertexNormal * inverseScale2);
            fragLocal = (toSurface * world).xyz;
            // The arc and the layer are the same along a vertex's line: worked out once here, not per pixel.
            fragArc = atan(-fragLocal.x, fragLocal.y) * furParams.x;
            fragLayer = clamp((length(fragLocal.xy) - furParams.x) / furParams.y, 0.0, 1.0);
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragView;
        in vec3 fragNormal;
        in vec3 fragLocal;
        in float fragArc;
        in float fragLayer;
        uniform sampler2D mask;
        // x: half the band's arc, y: the band's first z, z: texels per unit over the mask's width, w: over its rows.
        uniform vec4 maskMap;
        // x: root radius, y: strand length, z: strands per unit, w: root shade.
        uniform vec4 furParams;
        uniform vec4 litColor;
        uniform vec4 shadowColor;
        uniform vec3 lightDir;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        // Three cheap pseudo-random numbers for a strand's cell, with no sine.
        vec3 hash3(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * vec3(0.1031, 0.1030, 0.0973));
            q += dot(q, q.yxz + 33.33);
            return fract((q.xxy + q.yzz) * q.zyx);
        }
        void main()
        {
            float s = fragArc;
            float layer = fragLayer;
            vec2 uv = vec2((s + maskMap.x) * maskMap.z, (fragLocal.z - maskMap.y) * maskMap.w);
            if (texture(mask, uv).r < 0.5) discard;
            float shade = 1.0;
            if (layer > 0.02)
            {
                // Strands lean back along the track, more towards the tip.
                vec2 p = vec2(s, fragLocal.z + layer * furParams.y * 1.2) * furParams.z;
                vec2 cell = floor(p);
                vec3 r3 = hash3(cell);
                float h = r3.x;
                vec2 centre = r3.yz * 0.5 + 0.25;
                vec2 f = fract(p) - centre;
                float len = 0.6 + 0.4 * h;
                if (layer > len) discard;
                float r = 0.62 * (1.0 - layer / len) + 0.08;
                if (dot(f, f) > r * r) discard;
                shade = 0.85 + 0.3 * h;
            }
            float facing = dot(normalize(fragNormal), -lightDir);
            vec4 base = mix(shadowColor, litColor, smoothstep(-0.03, 0.03, facing));
            vec4 c = base * (mix(furParams.w, 1.0, layer) * min(shade, 1.0));
            c.a = 1.0;
            float d = length(fragView);
            float fog = d * fogParams.x + fogParams.y;
            if (fogParams.w > 1.5) fog = fogParams.w < 2.5 ? exp(-fogParams.z * d) : exp(-(fogParams.z * d) * (fogParams.z * d));
            c.rgb = mix(fogColor.rgb, c.rgb, clamp(fog, 0.0, 1.0));
            finalColor = c;
        }
        """;
}
