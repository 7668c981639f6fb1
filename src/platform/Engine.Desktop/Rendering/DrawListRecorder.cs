using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Copies what the scene pass submits for the screen — each camera, each batch's mesh (as uploaded, written once),
/// colour and instance matrices, and the particle quads — into a stream, so a plain Raylib program can draw the very
/// same geometry and a benchmark can hold the engine's frame against it. A frame is buffered until
/// <see cref="Commit"/> appends it (or <see cref="Discard"/> drops it); the layout is read back by
/// <see cref="DrawListReader"/>.
/// </summary>
public sealed class DrawListRecorder : IDisposable
{
    internal const byte FrameTag = (byte)'F';
    internal const byte CameraTag = (byte)'C';
    internal const byte MeshTag = (byte)'M';
    internal const byte BatchTag = (byte)'B';
    internal const byte QuadTag = (byte)'Q';
    internal const byte SceneTag = (byte)'S';
    internal const byte HudTag = (byte)'H';
    internal const byte TextureTag = (byte)'T';
    internal const byte EndTag = (byte)'E';

    private Stream output;
    private readonly MemoryStream pending = new();
    private readonly BinaryWriter w;
    private readonly Dictionary<Engine.Mesh, int> meshIds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Mesh> newThisFrame = new();
    private readonly HashSet<uint> textureIds = new();
    private readonly List<uint> newTexturesThisFrame = new();
    private Matrix4x4[] scratch = new Matrix4x4[64];
    private bool open;

    /// <summary>A recorder appending committed frames to <paramref name="output"/>; it records only while a scene pass has it set and draws.</summary>
    public DrawListRecorder(Stream output)
    {
        this.output = output;
        w = new BinaryWriter(pending);
    }

    /// <summary>Frames appended so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts buffering the next frame unless one is open (the first pass that draws calls it).</summary>
    internal void BeginFrame()
    {
        if (open) return;
        pending.SetLength(0);
        newThisFrame.Clear();
        newTexturesThisFrame.Clear();
        w.Write(FrameTag);
        open = true;
    }

    internal void Camera(in Camera3D view, float near, float far, Engine.Color? clear)
    {
        if (!open) return;
        w.Write(CameraTag);
        Write(view.Position);
        Write(view.Target);
        Write(view.Up);
        w.Write(view.FovY);
        w.Write((int)view.Projection);
        w.Write(near);
        w.Write(far);
        w.Write(clear.HasValue);
        Write(RaylibSpace.Color(clear ?? Engine.Color.black));
    }

    /// <summary>The shader's scene-wide values for the camera just begun (light and eye in Raylib's space).</summary>
    internal void Scene(Vector3 lightDirection, Vector3 viewPosition, Engine.Color fogColor, Vector4 fogParams)
    {
        if (!open) return;
        w.Write(SceneTag);
        Write(lightDirection);
        Write(viewPosition);
        Write((Vector4)fogColor);
        Write(fogParams);
    }

    /// <summary>A batch: its mesh, shading and instance matrices (given as the GPU reads them, written as Raylib's matrices).</summary>
    internal unsafe void Batch(Engine.Mesh mesh, in Raylib_cs.Mesh gpu, Engine.Color lit, Engine.Color shadow, bool unlit,
        Matrix4x4[] transforms, int count)
    {
        if (!open) return;
        if (!meshIds.TryGetValue(mesh, out var id))
        {
            id = meshIds.Count;
            meshIds[mesh] = id;
            newThisFrame.Add(mesh);
            WriteMesh(id, gpu);
        }
        w.Write(BatchTag);
        w.Write(id);
        Write(RaylibSpace.Color(lit));
        Write((Vector4)lit);
        Write((Vector4)shadow);
        w.Write(unlit);
        w.Write(count);
        if (scratch.Length < count) scratch = new Matrix4x4[Math.Max(count, scratch.Length * 2)];
        for (var i = 0; i < count; i++) scratch[i] = Matrix4x4.Transpose(transforms[i]);
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(scratch.AsSpan(0, count)));
    }

    internal void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color)
    {
        if (!open) return;
        w.Write(QuadTag);
        Write(a);
        Write(b);
        Write(c);
        Write(d);
        Write(color);
    }

    /// <summary>
    /// The frame's HUD quads and triangles as the UI pass submitted them; each texture is written (its pixels read back) the first
    /// time it is used, through <paramref name="texture"/>, which finds a texture by its id.
    /// </summary>
    internal unsafe void Hud(HudDrawList list, int screenWidth, int screenHeight, Func<uint, Raylib_cs.Texture2D?> texture)
    {
        BeginFrame();
        foreach (var id in list.Textures)
        {
            if (textureIds.Contains(id) || texture(id) is not { } tex) continue;
            textureIds.Add(id);
            newTexturesThisFrame.Add(id);
            var image = Raylib.LoadImageFromTexture(tex);
            w.Write(TextureTag);
            w.Write(id);
            w.Write(image.Width);
            w.Write(image.Height);
            w.Write((int)image.Format);
            w.Write(Raylib.GetPixelDataSize(image.Width, image.Height, image.Format));
            w.Write(new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)));
            Raylib.UnloadImage(image);
        }
        w.Write(HudTag);
        w.Write(screenWidth);
        w.Write(screenHeight);
        w.Write(list.QuadCount);
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.Vertices));
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.Textures));
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.Fields));
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.Triangles));
    }

    /// <summary>Appends the frame drawn since the scene pass began it.</summary>
    public void Commit()
    {
        if (!open) return;
        open = false;
        w.Write(EndTag);
        w.Flush();
        pending.Position = 0;
        pending.CopyTo(output);
        Frames++;
    }

    /// <summary>Drops the frame; meshes first written in it are written again when next used.</summary>
    public void Discard()
    {
        if (!open) return;
        open = false;
        foreach (var m in newThisFrame) meshIds.Remove(m);
        newThisFrame.Clear();
        foreach (var t in newTexturesThisFrame) textureIds.Remove(t);
        newTexturesThisFrame.Clear();
    }

    /// <summary>
    /// Goes on into <paramref name="next"/> (the frame buffer is kept, so a recorder reused for many streams stops
    /// allocating once it has seen the largest frame); every mesh is written again on first use.
    /// </summary>
    public void Restart(Stream next)
    {
        Discard();
        output.Flush();
        output = next;
        meshIds.Clear();
        textureIds.Clear();
        Frames = 0;
    }

    private unsafe void WriteMesh(int id, in Raylib_cs.Mesh gpu)
    {
        w.Write(MeshTag);
        w.Write(id);
        w.Write(gpu.VertexCount);
        w.Write(gpu.TriangleCount);
        w.Write(new ReadOnlySpan<byte>(gpu.Vertices, gpu.VertexCount * 3 * sizeof(float)));
        WriteOptional(gpu.Normals, gpu.VertexCount * 3 * sizeof(float));
        WriteOptional(gpu.Colors, gpu.VertexCount * 4);
        WriteOptional(gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort));
    }

    private unsafe void WriteOptional(void* data, int bytes)
    {
        w.Write(data is not null);
        if (data is not null) w.Write(new ReadOnlySpan<byte>(data, bytes));
    }

    private void Write(Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private void Write(Vector4 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
        w.Write(v.W);
    }

    private void Write(Raylib_cs.Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    /// <summary>Flushes the output (which it does not close; the caller owns it) and releases the frame buffer.</summary>
    public void Dispose()
    {
        output.Flush();
        w.Dispose();
    }
}
