using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// One vertex buffer holding every instance matrix a camera draws this frame. The batches' matrices are appended
/// into one array (<see cref="Append"/>), sent in one upload (<see cref="Upload"/>), and each draw points the
/// per-instance attribute at its own slice (<see cref="Draw"/>), so a frame makes one buffer upload where
/// <c>DrawMeshInstanced</c> would create, fill and delete a buffer per call and set every uniform again.
/// Matrices are stored in the column order the shader reads (see <see cref="GpuModel"/>).
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;

    private Matrix4x4[] matrices = new Matrix4x4[1024];
    private int count;
    private uint buffer;
    private int capacity;

    /// <summary>Matrices appended since the last <see cref="Clear"/>.</summary>
    public int Count => count;

    /// <summary>
    /// An engine row-vector local-to-world matrix in the layout the GPU reads an instance attribute in: the
    /// mirrored model matrix (see <see cref="RaylibSpace.Model"/>) as four consecutive columns. The columns' fourth
    /// components, always 0 in an affine matrix, carry the inverse squared length of each axis instead, so the
    /// shader undoes the instance's scale on normals with one multiply per vertex, worked out here once per
    /// instance (the shader places vertices with the upper 3×3 and the translation only).
    /// </summary>
    public static Matrix4x4 GpuModel(in Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, InverseSquare(m.M11, m.M12, m.M13),
        m.M21, m.M22, -m.M23, InverseSquare(m.M21, m.M22, m.M23),
        -m.M31, -m.M32, m.M33, InverseSquare(m.M31, m.M32, m.M33),
        m.M41, m.M42, -m.M43, m.M44);

    /// <summary>1 / |axis|², with the shader's old floor against a zero scale.</summary>
    private static float InverseSquare(float x, float y, float z) => 1f / MathF.Max(x * x + y * y + z * z, 1e-12f);

    public void Clear() => count = 0;

    /// <summary>Copies <paramref name="n"/> matrices in; returns the index of the first.</summary>
    public int Append(Matrix4x4[] source, int n)
    {
        if (count + n > matrices.Length) Array.Resize(ref matrices, Math.Max(count + n, matrices.Length * 2));
        Array.Copy(source, 0, matrices, count, n);
        var start = count;
        count += n;
        return start;
    }

    /// <summary>Sends the appended matrices to the GPU buffer, growing it when they no longer fit.</summary>
    public void Upload()
    {
        if (count == 0) return;
        fixed (Matrix4x4* p = matrices)
        {
            if (count > capacity)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                capacity = Math.Max(count, capacity * 2);
                buffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, p, count * MatrixBytes, 0);
        }
    }

    /// <summary>
    /// Draws <paramref name="instances"/> copies of <paramref name="mesh"/> whose matrices start at
    /// <paramref name="start"/>; the shader (with the instance matrix at <paramref name="location"/>) must be bound.
    /// </summary>
    public void Draw(in Raylib_cs.Mesh mesh, uint location, int start, int instances)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.EnableVertexBuffer(buffer);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(location + column, 4, GlFloat, false, MatrixBytes, start * MatrixBytes + (int)column * 16);
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        if (mesh.Indices is not null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, instances);
    }

    /// <summary>Leaves the vertex array and buffer bindings as Raylib's own drawing expects them.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        capacity = 0;
    }
}
