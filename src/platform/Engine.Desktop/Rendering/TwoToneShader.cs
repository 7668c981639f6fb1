using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>
/// The lit / shadow scene shader (<see cref="TwoToneShaderSource"/>), drawn instanced for every batch, lone
/// instances included. Uniforms are written straight through rlgl while the shader is bound, and a batch's colours
/// only when they differ from the batch before.
/// </summary>
internal sealed unsafe class TwoToneShader : IDisposable
{
    private readonly RlShader shader;
    private readonly int mvp;
    private readonly int lit;
    private readonly int shadow;
    private readonly int light;
    private readonly int unlit;
    private readonly int view;
    private readonly int fogColor;
    private readonly int fogParams;
    private Vector4 lastLit;
    private Vector4 lastShadow;
    private float lastUnlit;
    private bool colorsSet;

    public TwoToneShader()
    {
        shader = Raylib.LoadShaderFromMemory(TwoToneShaderSource.Vertex, TwoToneShaderSource.Fragment);
        InstanceLocation = (uint)Math.Max(0, Raylib.GetShaderLocationAttrib(shader, "instanceTransform"));
        mvp = Raylib.GetShaderLocation(shader, "mvp");
        lit = Raylib.GetShaderLocation(shader, "litColor");
        shadow = Raylib.GetShaderLocation(shader, "shadowColor");
        light = Raylib.GetShaderLocation(shader, "lightDir");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        view = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
    }

    /// <summary>Attribute slot of the per-instance model matrix (four slots from here).</summary>
    public uint InstanceLocation { get; }

    public bool IsValid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Binds the shader with the camera's view and projection (as <c>BeginMode3D</c> left them) and the scene-wide
    /// values; the batches' colours follow with <see cref="SetColors"/>.
    /// </summary>
    public void Begin(Vector3 lightDirection, Vector3 viewPosition, Engine.Color fog, Vector4 fogValues)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Set(light, lightDirection);
        Set(view, viewPosition);
        Set(fogColor, (Vector4)fog);
        Set(fogParams, fogValues);
        // Meshes without vertex colours read the colour attribute's constant value.
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
        colorsSet = false;
    }

    public void SetColors(Engine.Color litValue, Engine.Color shadowValue, bool isUnlit)
    {
        var l = (Vector4)litValue;
        var s = (Vector4)shadowValue;
        var u = isUnlit ? 1f : 0f;
        if (colorsSet && l == lastLit && s == lastShadow && u == lastUnlit) return;
        colorsSet = true;
        lastLit = l;
        lastShadow = s;
        lastUnlit = u;
        Set(lit, l);
        Set(shadow, s);
        Rlgl.SetUniform(unlit, &u, (int)ShaderUniformDataType.Float, 1);
    }

    public static void End()
    {
        InstanceBuffer.End();
        Rlgl.DisableShader();
    }

    private static void Set(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    private static void Set(int location, Vector4 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);

    public void Dispose() => Raylib.UnloadShader(shader);
}
