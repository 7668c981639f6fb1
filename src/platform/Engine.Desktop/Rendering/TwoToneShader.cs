using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>
/// The lit / shadow shader in two builds: one per mesh (model matrix uniform) and one instanced (model matrix per
/// instance at attribute slot 8, clear of the slots Raylib binds its default attributes to). Surfaces facing the light
/// take the lit colour, the rest the shadow colour; vertex colours multiply; fog blends towards the fog colour.
/// </summary>
internal sealed class TwoToneShader : IDisposable
{
    private const string VertexSingle = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        out vec3 fragView;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragView = (matModel * vec4(vertexPosition, 1.0)).xyz - viewPos;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexInstanced = """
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
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragView = world.xyz - viewPos;
            // Rotation times inverse scale, without a per-vertex matrix inverse (transforms here have no shear).
            mat3 m = mat3(instanceTransform);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = m * (vertexNormal / max(scale2, vec3(1e-12)));
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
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

    public readonly Raylib_cs.Material single;
    public readonly Raylib_cs.Material instanced;
    private readonly Locations singleLocs;
    private readonly Locations instancedLocs;

    public unsafe TwoToneShader()
    {
        single = MakeMaterial(Raylib.LoadShaderFromMemory(VertexSingle, Fragment));
        var inst = Raylib.LoadShaderFromMemory(VertexInstanced, Fragment);
        inst.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(inst, "instanceTransform");
        instanced = MakeMaterial(inst);
        singleLocs = new Locations(single.Shader);
        instancedLocs = new Locations(instanced.Shader);
    }

    public bool IsValid => single.Shader.Id != 0 && instanced.Shader.Id != 0 && single.Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Scene-wide values for both builds, once per camera.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 viewPosition, Engine.Color fogColor, Vector4 fogParams)
    {
        singleLocs.SetScene(single.Shader, lightDirection, viewPosition, fogColor, fogParams);
        instancedLocs.SetScene(instanced.Shader, lightDirection, viewPosition, fogColor, fogParams);
    }

    public void SetColors(bool forInstanced, Engine.Color lit, Engine.Color shadow, bool unlit)
    {
        if (forInstanced) instancedLocs.SetColors(instanced.Shader, lit, shadow, unlit);
        else singleLocs.SetColors(single.Shader, lit, shadow, unlit);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(single.Shader);
        Raylib.UnloadShader(instanced.Shader);
    }

    private static unsafe Raylib_cs.Material MakeMaterial(RlShader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    private readonly struct Locations
    {
        private readonly int lit;
        private readonly int shadow;
        private readonly int light;
        private readonly int unlit;
        private readonly int view;
        private readonly int fogColor;
        private readonly int fogParams;

        public Locations(RlShader s)
        {
            lit = Raylib.GetShaderLocation(s, "litColor");
            shadow = Raylib.GetShaderLocation(s, "shadowColor");
            light = Raylib.GetShaderLocation(s, "lightDir");
            unlit = Raylib.GetShaderLocation(s, "unlit");
            view = Raylib.GetShaderLocation(s, "viewPos");
            fogColor = Raylib.GetShaderLocation(s, "fogColor");
            fogParams = Raylib.GetShaderLocation(s, "fogParams");
        }

        public void SetScene(RlShader s, Vector3 lightDirection, Vector3 viewPosition, Engine.Color fog, Vector4 fogValues)
        {
            Raylib.SetShaderValue(s, light, lightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, view, viewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogColor, (Vector4)fog, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, fogParams, fogValues, ShaderUniformDataType.Vec4);
        }

        public void SetColors(RlShader s, Engine.Color litValue, Engine.Color shadowValue, bool isUnlit)
        {
            Raylib.SetShaderValue(s, lit, (Vector4)litValue, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, shadow, (Vector4)shadowValue, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        }
    }
}
