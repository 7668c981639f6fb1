using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads back the frames a <see cref="DrawListRecorder"/> wrote, one at a time into buffers it reuses, so a replay
/// holds one frame in memory however long the recording is.
/// </summary>
public sealed class DrawListReader : IDisposable
{
    /// <summary>A mesh as the GPU got it, written the first time a batch used it; later frames refer to it by <see cref="id"/>.</summary>
    public sealed class RecordedMesh
    {
        /// <summary>The mesh's number in the recording, which batches refer to.</summary>
        public int id;
        /// <summary>The number of vertices.</summary>
        public int vertexCount;
        /// <summary>The number of triangles.</summary>
        public int triangleCount;
        /// <summary>Vertex positions, three floats (x, y, z) per vertex, in Raylib's space (z flipped from the engine's).</summary>
        public float[] vertices = [];
        /// <summary>Vertex normals, three floats per vertex, or null when the mesh had none.</summary>
        public float[]? normals;
        /// <summary>Vertex colours, four bytes (RGBA) per vertex, or null.</summary>
        public byte[]? colors;
        /// <summary>Triangle indices, three per triangle, or null for an unindexed mesh.</summary>
        public ushort[]? indices;
    }

    /// <summary>One instanced draw: a mesh, its shading and its instance matrices.</summary>
    public sealed class RecordedBatch
    {
        /// <summary>The <see cref="RecordedMesh.id"/> of the mesh drawn.</summary>
        public int mesh;
        /// <summary>The lit colour as an 8-bit Raylib colour.</summary>
        public Raylib_cs.Color color;
        /// <summary>The lit colour as the shader gets it (r, g, b, a in 0..1).</summary>
        public Vector4 lit;
        /// <summary>The shadow colour as the shader gets it.</summary>
        public Vector4 shadow;
        /// <summary>True when the batch is drawn without lighting.</summary>
        public bool unlit;
        /// <summary>The instance matrices, as Raylib reads them (already transposed); only the first <see cref="count"/> are valid, the array is reused between frames.</summary>
        public Matrix4x4[] transforms = new Matrix4x4[16];
        /// <summary>The number of instances.</summary>
        public int count;
    }

    /// <summary>One camera's part of a frame: its view, clear, scene-wide shading values, batches and particle quads.</summary>
    public sealed class RecordedCamera
    {
        /// <summary>The Raylib camera (position, target, up, vertical field of view in degrees, projection).</summary>
        public Camera3D view;
        /// <summary>The near clip distance in world units.</summary>
        public float near;
        /// <summary>The far clip distance in world units.</summary>
        public float far;
        /// <summary>True when the camera cleared the screen to <see cref="clear"/> first.</summary>
        public bool clears;
        /// <summary>The clear colour.</summary>
        public Raylib_cs.Color clear;
        /// <summary>The light's direction in Raylib's space.</summary>
        public Vector3 lightDirection;
        /// <summary>The eye's position in Raylib's space.</summary>
        public Vector3 viewPosition;
        /// <summary>The fog colour (r, g, b, a in 0..1).</summary>
        public Vector4 fogColor;
        /// <summary>The shader's fog values (start, end, density, mode).</summary>
        public Vector4 fogParams;
        /// <summary>The batches drawn by this camera, in order.</summary>
        public readonly List<RecordedBatch> batches = new();
        /// <summary>The number of particle quads drawn by this camera.</summary>
        public int quads;
        /// <summary>The quads' corners, four per quad in drawing order; only the first 4 × <see cref="quads"/> are valid.</summary>
        public Vector3[] quadCorners = new Vector3[64];
        /// <summary>The quads' colours, one per quad; only the first <see cref="quads"/> are valid.</summary>
        public Raylib_cs.Color[] quadColors = new Raylib_cs.Color[16];

        internal void AddQuad(BinaryReader r)
        {
            if (quads == quadColors.Length)
            {
                Array.Resize(ref quadColors, quads * 2);
                Array.Resize(ref quadCorners, quads * 8);
            }
            for (var k = 0; k < 4; k++) quadCorners[quads * 4 + k] = ReadVector(r);
            quadColors[quads++] = ReadColor(r);
        }
    }

    /// <summary>A texture the HUD drew from, as its pixels were read back.</summary>
    public sealed class RecordedTexture
    {
        /// <summary>The texture's Raylib id, which the HUD's quads refer to.</summary>
        public uint id;
        /// <summary>The width in pixels.</summary>
        public int width;
        /// <summary>The height in pixels.</summary>
        public int height;
        /// <summary>The pixel format of <see cref="data"/>.</summary>
        public PixelFormat format;
        /// <summary>The pixels as read back from the GPU.</summary>
        public byte[] data = [];
    }

    /// <summary>One frame: its cameras, its HUD, and the meshes and textures first defined in it.</summary>
    public sealed class RecordedFrame : IDisposable
    {
        /// <summary>The cameras in drawing order.</summary>
        public readonly List<RecordedCamera> cameras = new();
        /// <summary>The meshes first used in this frame; keep them, later frames only refer to them.</summary>
        public readonly List<RecordedMesh> newMeshes = new();
        /// <summary>The textures first used in this frame; keep them, later frames only refer to them.</summary>
        public readonly List<RecordedTexture> newTextures = new();
        /// <summary>The frame's UI quads and triangles.</summary>
        public readonly HudDrawList hud = new();
        /// <summary>The screen width in pixels the HUD was drawn for.</summary>
        public int hudWidth;
        /// <summary>The screen height in pixels the HUD was drawn for.</summary>
        public int hudHeight;
        private readonly List<RecordedCamera> spareCameras = new();
        private readonly List<RecordedBatch> spareBatches = new();

        /// <summary>Frees the GPU buffers the HUD list made when it was submitted.</summary>
        public void Dispose() => hud.Dispose();

        internal void Reset()
        {
            foreach (var c in cameras)
            {
                spareBatches.AddRange(c.batches);
                c.batches.Clear();
                c.quads = 0;
            }
            spareCameras.AddRange(cameras);
            cameras.Clear();
            newMeshes.Clear();
            newTextures.Clear();
            hud.Clear();
        }

        internal RecordedCamera NextCamera()
        {
            var c = spareCameras.Count > 0 ? Pop(spareCameras) : new RecordedCamera();
            cameras.Add(c);
            return c;
        }

        internal RecordedBatch NextBatch(RecordedCamera into)
        {
            var b = spareBatches.Count > 0 ? Pop(spareBatches) : new RecordedBatch();
            into.batches.Add(b);
            return b;
        }

        private static T Pop<T>(List<T> list)
        {
            var x = list[^1];
            list.RemoveAt(list.Count - 1);
            return x;
        }
    }

    private readonly BinaryReader r;

    /// <summary>A reader of <paramref name="input"/> positioned at the first frame; it disposes the stream with itself. The stream must be seekable (its length ends the reading).</summary>
    public DrawListReader(Stream input) => r = new BinaryReader(input);

    /// <summary>Fills <paramref name="frame"/> with the next frame; false at the end of the stream.</summary>
    public bool Next(RecordedFrame frame)
    {
        frame.Reset();
        if (r.BaseStream.Position >= r.BaseStream.Length) return false;
        if (r.ReadByte() != DrawListRecorder.FrameTag) throw new InvalidDataException("A draw list frame must start with its tag.");
        RecordedCamera? camera = null;
        while (true)
        {
            var tag = r.ReadByte();
            switch (tag)
            {
                case DrawListRecorder.EndTag:
                    return true;
                case DrawListRecorder.CameraTag:
                    camera = frame.NextCamera();
                    camera.view = new Camera3D(ReadVector(r), ReadVector(r), ReadVector(r), r.ReadSingle(), (CameraProjection)r.ReadInt32());
                    camera.near = r.ReadSingle();
                    camera.far = r.ReadSingle();
                    camera.clears = r.ReadBoolean();
                    camera.clear = ReadColor(r);
                    break;
                case DrawListRecorder.SceneTag:
                    {
                        var c = camera ?? throw new InvalidDataException("Scene values came before their camera.");
                        c.lightDirection = ReadVector(r);
                        c.viewPosition = ReadVector(r);
                        c.fogColor = ReadVector4(r);
                        c.fogParams = ReadVector4(r);
                        break;
                    }
                case DrawListRecorder.TextureTag:
                    {
                        var t = new RecordedTexture { id = r.ReadUInt32(), width = r.ReadInt32(), height = r.ReadInt32(), format = (PixelFormat)r.ReadInt32() };
                        t.data = ReadArray<byte>(r.ReadInt32());
                        frame.newTextures.Add(t);
                        break;
                    }
                case DrawListRecorder.HudTag:
                    ReadHud(frame);
                    break;
                case DrawListRecorder.MeshTag:
                    frame.newMeshes.Add(ReadMesh());
                    break;
                case DrawListRecorder.BatchTag:
                    {
                        var b = frame.NextBatch(camera ?? throw new InvalidDataException("A batch came before its camera."));
                        b.mesh = r.ReadInt32();
                        b.color = ReadColor(r);
                        b.lit = ReadVector4(r);
                        b.shadow = ReadVector4(r);
                        b.unlit = r.ReadBoolean();
                        b.count = r.ReadInt32();
                        if (b.transforms.Length < b.count) b.transforms = new Matrix4x4[Math.Max(b.count, b.transforms.Length * 2)];
                        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(b.transforms.AsSpan(0, b.count)));
                        break;
                    }
                case DrawListRecorder.QuadTag:
                    (camera ?? throw new InvalidDataException("A quad came before its camera.")).AddQuad(r);
                    break;
                default:
                    throw new InvalidDataException($"Unknown draw list tag {tag}.");
            }
        }
    }

    private void ReadHud(RecordedFrame frame)
    {
        frame.hudWidth = r.ReadInt32();
        frame.hudHeight = r.ReadInt32();
        var quads = r.ReadInt32();
        var vertices = ReadArray<HudVertex>(quads * 4);
        var textures = ReadArray<uint>(quads);
        var fields = ReadArray<bool>(quads);
        var triangles = ReadArray<bool>(quads);
        frame.hud.AddRange(vertices, textures, fields, triangles);
    }

    private RecordedMesh ReadMesh()
    {
        var m = new RecordedMesh { id = r.ReadInt32(), vertexCount = r.ReadInt32(), triangleCount = r.ReadInt32() };
        m.vertices = ReadArray<float>(m.vertexCount * 3);
        if (r.ReadBoolean()) m.normals = ReadArray<float>(m.vertexCount * 3);
        if (r.ReadBoolean()) m.colors = ReadArray<byte>(m.vertexCount * 4);
        if (r.ReadBoolean()) m.indices = ReadArray<ushort>(m.triangleCount * 3);
        return m;
    }

    private T[] ReadArray<T>(int length) where T : unmanaged
    {
        var a = new T[length];
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(a.AsSpan()));
        return a;
    }

    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector4 ReadVector4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Raylib_cs.Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    /// <summary>Closes the stream.</summary>
    public void Dispose() => r.Dispose();
}
