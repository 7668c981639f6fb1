using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>
/// Draws the scene's fur surfaces inside the scene pass, before its meshes (the scalp under standing fur then fails
/// the depth test rather than being shaded twice): each band is cut into chunks
/// along its length, the chunks the camera sees get the base layer and, near the camera, every shell (fewer
/// further off, where strands are finer than a pixel), all in one instanced draw of one small band mesh. The
/// band's mask lives in a one-channel texture that gets only the rectangle the blade touched since the last frame.
/// </summary>
internal sealed unsafe class FurPass : IDisposable
{
    /// <summary>Length of a chunk along the band.</summary>
    public const float ChunkLength = 8f;

    /// <summary>Segments across the band: few enough to stay cheap, enough that its facets do not show.</summary>
    public const int Segments = 16;

    private const int GlTextureMagFilter = 0x2800;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlLinear = 0x2601;
    private const int GlClampToEdge = 0x812F;

    private sealed class MaskTexture
    {
        public uint id;
        public int width;
        public int height;
        public int version = -1;
    }

    private readonly Dictionary<FurSurface, MaskTexture> textures = new();
    private readonly List<FurSurface> gone = new();
    private readonly Dictionary<float, Engine.Mesh> bands = new();
    private readonly InstanceBuffer instances = new();
    private Matrix4x4[] matrices = new Matrix4x4[256];
    private byte[] scratch = new byte[1024];
    private RlShader shader;
    private bool loaded;
    private uint instanceLocation;
    private int mvp, view, toSurface, maskLoc, maskMap, furParams, lit, shadow, light, fogColor, fogParams;

    /// <summary>Triangles the last <see cref="Draw"/> submitted.</summary>
    public long Triangles { get; private set; }

    public void Draw(Engine.Camera cam, in CullingVolume volume, GpuMeshCache meshes, Vector3 lightDir, Vector3 viewPos, Vector4 fog)
    {
        Triangles = 0;
        var surfaces = RenderWorld.FurSurfaces;
        // A surface that left the world (its scene unloaded, a new game built) gives its mask texture back.
        if (textures.Count > surfaces.Count) ReleaseGone(surfaces);
        if (surfaces.Count == 0) return;
        Load();
        for (var i = 0; i < surfaces.Count; i++)
        {
            var fur = surfaces[i];
            if (fur.MaskRows == 0 || fur.material is null || (cam.cullingMask & (1 << fur.gameObject.layer)) == 0) continue;
            var band = Band(fur.halfAngle);
            if (!meshes.TryGet(band, out var gpu)) continue;
            var count = Gather(fur, volume);
            if (count == 0) continue;
            var texture = Sync(fur);
            instances.Clear();
            instances.Append(matrices, count);
            instances.Upload();

            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
            Rlgl.SetUniformMatrix(toSurface, SurfaceFromRaylib(fur.transform.worldToLocalMatrix));
            Set(view, viewPos);
            Set(light, lightDir);
            Set(fogColor, (Vector4)RenderSettings.fogColor);
            Set(fogParams, fog);
            var litValue = fur.material.GetColorOrDefault(Engine.Material.ColorProperty, Engine.Color.white);
            Set(lit, (Vector4)litValue);
            Set(shadow, (Vector4)fur.material.GetColorOrDefault(Engine.Material.ShadowColorProperty, litValue));
            Set(maskMap, new Vector4(fur.HalfArc, fur.ZStart, fur.TexelsPerUnit / texture.width, fur.TexelsPerUnit / texture.height));
            Set(furParams, new Vector4(fur.radius, MathF.Max(1e-3f, fur.height), 1f / MathF.Max(1e-3f, fur.strandSize), fur.rootShade));
            var slot = 0;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.id);
            Rlgl.SetUniform(maskLoc, &slot, (int)ShaderUniformDataType.Int, 1);
            instances.Draw(gpu, instanceLocation, 0, count);
            Triangles += (long)gpu.TriangleCount * count;
            Rlgl.DisableTexture();
            InstanceBuffer.End();
            Rlgl.DisableShader();
        }
    }

    private void ReleaseGone(IReadOnlyList<FurSurface> surfaces)
    {
        gone.Clear();
        foreach (var fur in textures.Keys)
        {
            if (!surfaces.Contains(fur)) gone.Add(fur);
        }
        foreach (var fur in gone)
        {
            if (textures[fur].id != 0) Rlgl.UnloadTexture(textures[fur].id);
            textures.Remove(fur);
        }
        gone.Clear();
    }

    /// <summary>The chunk and shell matrices of the band the camera sees; returns how many.</summary>
    private int Gather(FurSurface fur, in CullingVolume volume)
    {
        var n = 0;
        var l2w = fur.transform.localToWorldMatrix;
        var outer = fur.radius + fur.height;
        var a = fur.halfAngle * Mathf.Deg2Rad;
        var halfX = MathF.Sin(MathF.Min(a, MathF.PI / 2f)) * outer;
        var yLo = MathF.Min(MathF.Cos(MathF.Min(a, MathF.PI)) * fur.radius, fur.radius);
        var shells = Math.Max(0, fur.shells);
        for (var z = fur.ZStart; z < fur.ZEnd; z += ChunkLength)
        {
            var len = MathF.Min(ChunkLength, fur.ZEnd - z);
            var centre = new Vector3(0f, (yLo + outer) * 0.5f, z + len * 0.5f);
            var local = new Bounds(centre, new Vector3(halfX * 2f, outer - yLo, len));
            var world = local.Transformed(l2w);
            if (!volume.Visible(world)) continue;
            var distance = MathF.Sqrt(world.SqrDistance(volume.position));
            var layers = distance < fur.detailDistance ? shells : distance < fur.detailDistance * 2f ? Math.Min(shells, 2) : 0;
            // Outermost first: where a strand above already stands, the layers below it fail the depth test.
            for (var s = layers; s >= 0; s--)
            {
                var r = fur.radius + fur.height * s / Math.Max(1, shells);
                var m = Matrix4x4.CreateScale(r, r, len) * Matrix4x4.CreateTranslation(0f, 0f, z) * l2w;
                if (n == matrices.Length) Array.Resize(ref matrices, n * 2);
                matrices[n++] = InstanceBuffer.GpuModel(m);
            }
        }
        return n;
    }

    /// <summary>The matrix from Raylib's world to the surface's local engine space, as the shader reads it.</summary>
    private static Matrix4x4 SurfaceFromRaylib(in Matrix4x4 worldToLocal)
    {
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        return Matrix4x4.Transpose(mirror * worldToLocal);
    }

    /// <summary>The mask texture of <paramref name="fur"/>, made or resized when the band was laid anew, else patched where it changed.</summary>
    private MaskTexture Sync(FurSurface fur)
    {
        if (!textures.TryGetValue(fur, out var t))
        {
            t = new MaskTexture();
            textures[fur] = t;
        }
        var data = fur.Mask;
        if (t.version != fur.MaskVersion || t.id == 0)
        {
            t.version = fur.MaskVersion;
            fur.TakeDirty(out _, out _, out _, out _);
            if (t.id != 0 && (t.width != fur.MaskWidth || t.height != fur.MaskCapacityRows))
            {
                Rlgl.UnloadTexture(t.id);
                t.id = 0;
            }
            fixed (byte* p = data)
            {
                if (t.id == 0)
                {
                    t.width = fur.MaskWidth;
                    t.height = fur.MaskCapacityRows;
                    t.id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedGrayscale, 1);
                    Rlgl.TextureParameters(t.id, GlTextureMinFilter, GlLinear);
                    Rlgl.TextureParameters(t.id, GlTextureMagFilter, GlLinear);
                    Rlgl.TextureParameters(t.id, GlTextureWrapS, GlClampToEdge);
                    Rlgl.TextureParameters(t.id, GlTextureWrapT, GlClampToEdge);
                }
                else
                {
                    Rlgl.UpdateTexture(t.id, 0, 0, t.width, t.height, PixelFormat.UncompressedGrayscale, p);
                }
            }
            return t;
        }
        if (fur.TakeDirty(out var x, out var y, out var w, out var h))
        {
            if (scratch.Length < w * h) Array.Resize(ref scratch, Math.Max(w * h, scratch.Length * 2));
            for (var row = 0; row < h; row++) data.Slice((y + row) * t.width + x, w).CopyTo(scratch.AsSpan(row * w, w));
            fixed (byte* p = scratch) Rlgl.UpdateTexture(t.id, x, y, w, h, PixelFormat.UncompressedGrayscale, p);
        }
        return t;
    }

    /// <summary>The unit band for a half angle: radius 1, z from 0 to 1, facing out.</summary>
    private Engine.Mesh Band(float halfAngle)
    {
        if (bands.TryGetValue(halfAngle, out var mesh)) return mesh;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i <= Segments; i++)
        {
            var a = (-halfAngle + 2f * halfAngle * i / Segments) * Mathf.Deg2Rad;
            var n = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
            vertices.Add(n);
            vertices.Add(n + Vector3.UnitZ);
            normals.Add(n);
            normals.Add(n);
        }
        for (var i = 0; i < Segments; i++)
        {
            int p = i * 2, q = p + 1, r = p + 2, s = p + 3;
            // Wound as the engine's own meshes are, facing away from the axis.
            AddFacing(triangles, vertices, p, q, r);
            AddFacing(triangles, vertices, r, q, s);
        }
        mesh = new Engine.Mesh { name = "Fur Band" };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        bands[halfAngle] = mesh;
        return mesh;
    }

    private static void AddFacing(List<int> triangles, List<Vector3> v, int p, int q, int r)
    {
        var out_ = (v[p] + v[q] + v[r]) / 3f;
        out_.Z = 0f;
        if (Vector3.Dot(Vector3.Cross(v[q] - v[p], v[r] - v[p]), out_) < 0f) (q, r) = (r, q);
        triangles.Add(p);
        triangles.Add(q);
        triangles.Add(r);
    }

    private void Load()
    {
        if (loaded) return;
        loaded = true;
        shader = Raylib.LoadShaderFromMemory(FurShaderSource.Vertex, FurShaderSource.Fragment);
        instanceLocation = (uint)Math.Max(0, Raylib.GetShaderLocationAttrib(shader, "instanceTransform"));
        mvp = Raylib.GetShaderLocation(shader, "mvp");
        view = Raylib.GetShaderLocation(shader, "viewPos");
        toSurface = Raylib.GetShaderLocation(shader, "toSurface");
        maskLoc = Raylib.GetShaderLocation(shader, "mask");
        maskMap = Raylib.GetShaderLocation(shader, "maskMap");
        furParams = Raylib.GetShaderLocation(shader, "furParams");
        lit = Raylib.GetShaderLocation(shader, "litColor");
        shadow = Raylib.GetShaderLocation(shader, "shadowColor");
        light = Raylib.GetShaderLocation(shader, "lightDir");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
    }

    private static void Set(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    private static void Set(int location, Vector4 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);

    public void Dispose()
    {
        foreach (var t in textures.Values)
        {
            if (t.id != 0) Rlgl.UnloadTexture(t.id);
        }
        textures.Clear();
        instances.Dispose();
        if (loaded) Raylib.UnloadShader(shader);
        loaded = false;
    }
}
