using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads back the frames a <see cref="DrawListRecorder"/> wrote, one at a time into buffers it reuses, so a replay
/// holds one frame in memory however long the recording is.
/// </summary>
public sealed class DrawListReader : IDisposable
{
    public sealed class RecordedMesh
    {
        public int id;
        public int vertexCount;
        public int triangleCount;
        public float[] vertices = [];
        public float[]? normals;
        public byte[]? colors;
        public ushort[]? indices;
    }

    public sealed class RecordedBatch
    {
        public int mesh;
        public Raylib_cs.Color color;
        public Vector4 lit;
        public Vector4 shadow;
        public bool unlit;
        public Matrix4x4[] transforms = new Matrix4x4[16];
        public int count;
    }

    public sealed class RecordedCamera
    {
        public Camera3D view;
        public float near;
        public float far;
        public bool clears;
        public Raylib_cs.Color clear;
        public Vector3 lightDirection;
        public Vector3 viewPosition;
        public Vector4 fogColor;
        public Vector4 fogParams;
        public readonly List<RecordedBatch> batches = new();
        public int quads;
        public Vector3[] quadCorners = new Vector3[64];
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
        public uint id;
        public int width;
        public int height;
        public PixelFormat format;
        public byte[] data = [];
    }

    /// <summary>One frame: its cameras, its HUD, and the meshes and textures first defined in it.</summary>
    public sealed class RecordedFrame
    {
        public readonly List<RecordedCamera> cameras = new();
        public readonly List<RecordedMesh> newMeshes = new();
        public readonly List<RecordedTexture> newTextures = new();
        public readonly HudDrawList hud = new();
        public int hudWidth;
        public int hudHeight;
        private readonly List<RecordedCamera> spareCameras = new();
        private readonly List<RecordedBatch> spareBatches = new();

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
        frame.hud.AddRange(vertices, textures, fields);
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

    public void Dispose() => r.Dispose();
}
