using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the 3D scene (order 0): for every enabled camera by depth, its background, the fur surfaces it sees
/// (<see cref="FurPass"/>), the mesh renderers it sees with the two-tone shader, then the particles. Renderers that
/// share a mesh and a material are gathered and drawn in one instanced call (a lone renderer too), every batch's
/// matrices from one buffer uploaded once per camera; renderers outside the view, past the fog's end or the far
/// plane are skipped.
/// </summary>
public sealed class ScenePass : IRenderPass, IDisposable
{
    private sealed class Batch
    {
        public Engine.Mesh mesh = null!;
        public Engine.Material material = null!;
        public int key;
        public bool retired;
        public Matrix4x4[] transforms = new Matrix4x4[16];
        public int count;
        public int lastPass = -1;
        public int lastFrame;
        public int start;
        public Raylib_cs.Mesh gpu;
        public bool drawable;

        public void Add(in Matrix4x4 m)
        {
            if (count == transforms.Length) Array.Resize(ref transforms, transforms.Length * 2);
            transforms[count++] = m;
        }
    }

    private readonly Dictionary<(Engine.Mesh, int), Batch> batchesByKey = new();
    private readonly List<Batch> active = new();
    private readonly GpuMeshCache meshes = new();
    private readonly RenderTargets targets = new();
    private readonly List<(Engine.Mesh, int)> stale = new();
    private readonly List<Engine.MeshRenderer> candidates = new();
    private readonly InstanceBuffer instances = new();
    private readonly FurPass fur = new();
    private TwoToneShader? shader;
    private DrawListRecorder? recording;
    private int frame;
    private int pass;

    /// <summary>0: the scene draws first, under the UI and the overlay.</summary>
    public int Order => 0;

    /// <summary>Triangles submitted in the last frame (the figure the software rasteriser's cost follows).</summary>
    public long TrianglesLastFrame { get; private set; }

    /// <summary>Draw calls submitted in the last frame (one per instanced batch or single renderer, plus particles).</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Renderers left out in the last frame because no camera could see them.</summary>
    public int CulledLastFrame { get; private set; }

    /// <summary>Milliseconds spent collecting and batching renderers in the last frame (processor side of the pass).</summary>
    public double GatherMsLastFrame { get; private set; }

    /// <summary>The part of <see cref="GatherMsLastFrame"/> spent asking the render world for candidates (the grid's walk).</summary>
    public double CollectMsLastFrame { get; private set; }

    /// <summary>Milliseconds spent submitting draws in the last frame.</summary>
    public double SubmitMsLastFrame { get; private set; }

    /// <summary>Copies of <paramref name="mesh"/> drawn in the last frame (instanced or one by one; by the last camera that drew it).</summary>
    public int DrawnLastFrame(Engine.Mesh mesh)
    {
        var drawn = 0;
        foreach (var batch in batchesByKey.Values)
        {
            if (batch.lastFrame == frame && ReferenceEquals(batch.mesh, mesh)) drawn += batch.count;
        }
        return drawn;
    }

    /// <summary>When set, every frame's screen draw list is handed to it (benchmarks replay it through plain Raylib).</summary>
    public DrawListRecorder? Recorder { get; set; }

    /// <summary>Draws every enabled camera in ascending depth, those with a target texture first and then those drawing to the screen: each clears as its flags say, then draws its batches (instanced where renderers share a mesh and material) and particles. Called by the host each frame.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        shader ??= new TwoToneShader();
        frame++;
        TrianglesLastFrame = 0;
        DrawCallsLastFrame = 0;
        CulledLastFrame = 0;
        GatherMsLastFrame = 0;
        CollectMsLastFrame = 0;
        SubmitMsLastFrame = 0;
        RenderWorld.SortCamerasByDepth();
        recording = null;
        var cameras = RenderWorld.Cameras;
        // Cameras that draw into textures go first, so the screen cameras' frame can show their results.
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.targetTexture is not { } rt || !Engine.Object.IsAlive(rt)) continue;
            targets.Begin(rt);
            DrawCamera(cam);
            RenderTargets.End();
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.targetTexture is not null) continue;
            if (recording is null && Recorder is { } rec)
            {
                recording = rec;
                rec.BeginFrame();
            }
            DrawCamera(cam);
        }
        recording = null;
        if (frame % PruneInterval == 0)
        {
            PruneBatches();
            targets.Prune();
        }
    }

    private const int PruneInterval = 600;

    /// <summary>Forgets batches unused for a while (objects destroyed, materials replaced), so the table does not grow for ever.</summary>
    private void PruneBatches()
    {
        stale.Clear();
        foreach (var kv in batchesByKey)
        {
            if (frame - kv.Value.lastFrame >= PruneInterval) stale.Add(kv.Key);
        }
        foreach (var k in stale)
        {
            if (batchesByKey.Remove(k, out var b)) b.retired = true;
        }
        stale.Clear();
    }

    private void DrawCamera(Engine.Camera cam)
    {
        if (cam.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            Raylib.ClearBackground(RaylibSpace.Color(cam.backgroundColor.WithAlpha(1f)));
        }
        var t = cam.transform;
        var pos = t.position;
        var rot = t.rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var view = new Camera3D(RaylibSpace.Point(pos), RaylibSpace.Point(pos + forward), RaylibSpace.Point(up), cam.fieldOfView,
            cam.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        if (cam.orthographic) view.FovY = cam.orthographicSize * 2f;
        recording?.Camera(view, cam.nearClipPlane, cam.farClipPlane,
            cam.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox ? cam.backgroundColor.WithAlpha(1f) : null);

        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib.BeginMode3D(view);
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var volume = new CullingVolume(cam);
        Gather(cam, volume);
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        // The fur first: the scalp under a standing carpet then fails the depth test instead of being shaded twice.
        DrawFur(cam, volume, pos);
        DrawBatches(pos);
        var t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        GatherMsLastFrame += (t1 - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        SubmitMsLastFrame += (t2 - t1) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        DrawParticles(cam, volume, up);
        Raylib.EndMode3D();
    }

    private void Gather(Engine.Camera cam, in CullingVolume view)
    {
        active.Clear();
        pass++;
        var c0 = System.Diagnostics.Stopwatch.GetTimestamp();
        CulledLastFrame += RenderWorld.CollectMeshRenderers(view, candidates);
        CollectMsLastFrame += System.Diagnostics.Stopwatch.GetElapsedTime(c0).TotalMilliseconds;
        var renderers = candidates;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r is null) continue;
            var mesh = r.drawnMesh;
            var mat = r.sharedMaterial;
            if (mesh is null || mat is null || (cam.cullingMask & (1 << r.gameObject.layer)) == 0) continue;
            if (!view.Visible(r.bounds))
            {
                CulledLastFrame++;
                continue;
            }
            if (r.drawBatch is not Batch batch || batch.retired || !ReferenceEquals(batch.mesh, mesh) || batch.key != mat.batchKey)
            {
                var key = (mesh, mat.batchKey);
                if (!batchesByKey.TryGetValue(key, out var found))
                {
                    found = new Batch { mesh = mesh, material = mat, key = mat.batchKey };
                    batchesByKey[key] = found;
                }
                batch = found;
                r.drawBatch = batch;
            }
            if (batch.lastPass != pass)
            {
                batch.lastPass = pass;
                batch.lastFrame = frame;
                batch.count = 0;
                batch.material = mat;
                active.Add(batch);
            }
            // A still renderer keeps the matrix it was last drawn with.
            var t = r.transform;
            if (r.drawModelVersion != t.version)
            {
                r.drawModel = InstanceBuffer.GpuModel(t.localToWorldMatrix);
                r.drawModelVersion = t.version;
            }
            batch.Add(r.drawModel);
        }
        SortByQueue();
    }

    private void SortByQueue()
    {
        for (var i = 1; i < active.Count; i++)
        {
            var b = active[i];
            var j = i - 1;
            while (j >= 0 && active[j].material.renderQueue > b.material.renderQueue)
            {
                active[j + 1] = active[j];
                j--;
            }
            active[j + 1] = b;
        }
    }

    private void DrawBatches(Vector3 eye)
    {
        instances.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var batch = active[i];
            // Uploads happen here, before the shader is bound for the draws.
            batch.drawable = meshes.TryGet(batch.mesh, out batch.gpu);
            if (batch.drawable) batch.start = instances.Append(batch.transforms, batch.count);
        }
        instances.Upload();
        var light = RenderWorld.MainLight;
        var dir = RaylibSpace.Point(Vector3.Normalize(light is not null ? light.direction : new Vector3(0.3f, -1f, 0.5f)));
        var fog = ShaderFog.FogValues(RenderSettings.fog, RenderSettings.fogMode, RenderSettings.fogStartDistance,
            RenderSettings.fogEndDistance, RenderSettings.fogDensity);
        var viewPos = RaylibSpace.Point(eye);
        recording?.Scene(dir, viewPos, RenderSettings.fogColor, fog);
        shader!.Begin(dir, viewPos, RenderSettings.fogColor, fog);
        for (var i = 0; i < active.Count; i++)
        {
            var batch = active[i];
            if (!batch.drawable) continue;
            var gpu = batch.gpu;
            var mat = batch.material;
            var lit = mat.GetColorOrDefault(Engine.Material.ColorProperty, Engine.Color.white);
            var shadow = mat.GetColorOrDefault(Engine.Material.ShadowColorProperty, lit);
            var unlit = mat.shader.isUnlit;
            shader.SetColors(lit, shadow, unlit);
            recording?.Batch(batch.mesh, gpu, lit, shadow, unlit, batch.transforms, batch.count);
            instances.Draw(gpu, shader.InstanceLocation, batch.start, batch.count);
            DrawCallsLastFrame++;
            TrianglesLastFrame += (long)gpu.TriangleCount * batch.count;
        }
        TwoToneShader.End();
    }

    /// <summary>The fur surfaces; where one is shaved it draws nothing and the scalp drawn after it shows.</summary>
    private void DrawFur(Engine.Camera cam, in CullingVolume volume, Vector3 eye)
    {
        if (RenderWorld.FurSurfaces.Count == 0) return;
        var light = RenderWorld.MainLight;
        var dir = RaylibSpace.Point(Vector3.Normalize(light is not null ? light.direction : new Vector3(0.3f, -1f, 0.5f)));
        var fog = ShaderFog.FogValues(RenderSettings.fog, RenderSettings.fogMode, RenderSettings.fogStartDistance,
            RenderSettings.fogEndDistance, RenderSettings.fogDensity);
        fur.Draw(cam, volume, meshes, dir, RaylibSpace.Point(eye), fog);
        if (fur.Triangles > 0) DrawCallsLastFrame++;
        TrianglesLastFrame += fur.Triangles;
    }

    private void DrawParticles(Engine.Camera cam, in CullingVolume view, Vector3 up)
    {
        var eye = view.position;
        var forward = view.viewForward;
        var systems = RenderWorld.LiveParticleSystems;
        if (systems.Count == 0) return;
        var right = Vector3.Cross(up, forward);
        var r = RaylibSpace.Point(right);
        var u = RaylibSpace.Point(up);
        var fogColor = RenderSettings.fogColor;
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps is null || (cam.cullingMask & (1 << ps.gameObject.layer)) == 0) continue;
            var positions = ps.particlePositions;
            var colors = ps.particleColors;
            var sizes = ps.particleSizes;
            var velocities = ps.particleVelocities;
            var strand = ps.main.strandWidth;
            for (var i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                if (!view.Visible(p, sizes[i] * 0.5f)) continue;
                var d = Vector3.Distance(p, eye);
                var c = Engine.Color.Lerp(fogColor, colors[i], RenderSettings.FogFactor(d));
                c.a = colors[i].a;
                var half = sizes[i] * 0.5f;
                var centre = RaylibSpace.Point(p);
                var dr = r * half;
                var du = u * half;
                if (strand > 0f)
                {
                    // A strand lies along the particle's motion as the camera sees it, thin across it.
                    var along = velocities[i] - forward * Vector3.Dot(velocities[i], forward);
                    var length = along.Length();
                    along = length > 1e-4f ? along / length : up;
                    var across = Vector3.Cross(forward, along);
                    du = RaylibSpace.Point(along) * half;
                    dr = RaylibSpace.Point(across) * (half * strand);
                }
                var rc = RaylibSpace.Color(c);
                Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
                recording?.Quad(centre - dr - du, centre + dr - du, centre + dr + du, centre - dr + du, rc);
                Vertex(centre - dr - du);
                Vertex(centre + dr - du);
                Vertex(centre + dr + du);
                Vertex(centre - dr + du);
                TrianglesLastFrame += 2;
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    /// <summary>Frees the uploaded meshes, instance buffers, render targets and the shader.</summary>
    public void Dispose()
    {
        fur.Dispose();
        meshes.Dispose();
        instances.Dispose();
        targets.Dispose();
        shader?.Dispose();
        shader = null;
    }
}
