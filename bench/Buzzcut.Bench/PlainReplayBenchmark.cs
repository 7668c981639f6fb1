/*
 * Replays recorded draw lists through bare Raylib, driven by lines on standard input. Run owns the
 * window, shaders and the caches of meshes and textures keyed by recorded id. For a play command,
 * a DrawListReader refills one RecordedFrame at a time, the Upload overloads turn its new meshes
 * and textures into GPU objects, and Draw then issues the frame under the timer. Uploads must come
 * before Draw, because batches name their mesh by id only. A shot command merely stores a path,
 * which waits for a later play of the hud layer.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Raylib_cs;

namespace Buzzcut.Bench;

/// <summary>
/// The plain Raylib program the <c>limit</c> case holds the game against: its own window, no engine, one
/// <c>DrawMeshInstanced</c> per recorded mesh and colour and the particle quads through rlgl, in one of three layers:
/// <c>geometry</c> (a shader that only places and colours, a lone instance through <c>DrawMesh</c>), <c>shaded</c>
/// (the game's two-tone and fog shader with the recorded uniforms, every batch instanced) and <c>hud</c> (shaded, then
/// the recorded HUD quads with the game's HUD shader and textures). It waits on standard input for
/// <c>play PATH LAYER</c> (replay every frame of a recording, answer <c>frames</c> with each frame's milliseconds,
/// BeginDrawing to the end of EndDrawing), <c>shot PATH</c> (save the next frame replayed with the HUD as a PNG, and
/// the same frame again with the HUD sent through <see cref="ImmediateHud"/> beside it, named <c>-immediate</c>) and <c>quit</c> (answer <c>peak</c> with its peak working set).
/// Its first answer line is <c>first</c>: milliseconds from process start to the end of its first drawn frame.
/// Args: WIDTH HEIGHT.
/// </summary>
public sealed class PlainReplayBenchmark : IBenchmark
{
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            // The bottom row carries the normals' inverse scale (as the game uploads it): place with 3x3 and translation.
            gl_Position = mvp * vec4(mat3(instanceTransform) * vertexPosition + instanceTransform[3].xyz, 1.0);
        }
        """;

    /// <summary>
    /// Raylib fills colDiffuse from the material's albedo colour, which is how SetColor reaches
    /// this shader.
    /// </summary>
    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    public string Name => "plain-replay";

    public string Description => "(driven by 'limit') a plain Raylib program replaying recorded scene draw lists";

    public unsafe void Run(string[] args)
    {
        // A missing size falls back to 540 by 960; text that is not a whole number throws.
        var width = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 540;
        var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 960;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "plain Raylib replay");
        // Zero turns off Raylib's frame limiter, which would otherwise sleep inside EndDrawing and
        // so inside the timed span.
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(InstancedVertex, PlainFragment);
        // DrawMeshInstanced takes the location of the per-instance matrix from the MatrixModel
        // slot, so the attribute's location is stored there by hand.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var instanced = Raylib.LoadMaterialDefault();
        instanced.Shader = shader;
        // Keeps Raylib's default shader, which takes one model matrix as a uniform instead of an
        // instance attribute.
        var single = Raylib.LoadMaterialDefault();
        var twoTone = Raylib.LoadShaderFromMemory(TwoToneShaderSource.Vertex, TwoToneShaderSource.Fragment);
        twoTone.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(twoTone, "instanceTransform");
        var shaded = Raylib.LoadMaterialDefault();
        shaded.Shader = twoTone;
        var look = new Shading(twoTone, shaded, Raylib.LoadShaderFromMemory(UiShaderSource.Vertex, UiShaderSource.Fragment));
        var meshes = new Dictionary<int, Raylib_cs.Mesh>();
        var textures = new Dictionary<uint, Raylib_cs.Texture2D>();
        // Recorded texture id to live GPU id, kept in step with textures so that the HUD can be
        // pointed at this process's textures.
        var textureIds = new Dictionary<uint, uint>();
        var frame = new DrawListReader.RecordedFrame();
        var times = new List<double>();
        var firstSent = false;
        string? shot = null;
        string? line;
        while ((line = Console.In.ReadLine()) is not null)
        {
            // The end of input leaves the loop as well, so both ways out reach the peak answer and
            // the clean-up.
            if (line == "quit") break;
            if (line.StartsWith("shot ", StringComparison.Ordinal))
            {
                // The path is the whole rest of the line, spaces included, while play splits its
                // line at spaces. A second shot before a hud play replaces the first.
                shot = line[5..];
                continue;
            }
            if (!line.StartsWith("play ", StringComparison.Ordinal)) continue;
            times.Clear();
            var parts = line[5..].Split(' ');
            // No layer means geometry. For example, "play a.bin hud" splits into the path a.bin
            // and the layer hud.
            var layer = parts.Length > 1 ? parts[1] : "geometry";
            using (var reader = new DrawListReader(File.OpenRead(parts[0])))
            {
                while (reader.Next(frame))
                {
                    foreach (var m in frame.newMeshes)
                    {
                        // An id can be defined again within a recording; the old mesh is unloaded
                        // first, or its GPU buffers would leak.
                        if (meshes.Remove(m.id, out var old)) Raylib.UnloadMesh(old);
                        meshes[m.id] = Upload(m);
                    }
                    foreach (var t in frame.newTextures)
                    {
                        if (textures.Remove(t.id, out var old)) Raylib.UnloadTexture(old);
                        textures[t.id] = Upload(t);
                        textureIds[t.id] = textures[t.id].Id;
                    }
                    // Runs after this frame's uploads, so the table already holds the textures
                    // that are new in it.
                    frame.hud.MapTextures(textureIds);
                    // Reading, uploading and mapping are done by now, so the sample holds drawing
                    // alone.
                    var t0 = Stopwatch.GetTimestamp();
                    // A requested picture is taken of the fullest layer, to hold against the game's own frame.
                    var picture = layer == "hud" ? shot : null;
                    Draw(frame, meshes, instanced, single, layer == "geometry" ? null : look, layer == "hud", picture, false);
                    times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                    if (picture is not null)
                    {
                        // Clearing the path limits the request to one frame. The second draw comes
                        // after the sample was stored and so stays out of the times; out/a.png
                        // gets out/a-immediate.png beside it.
                        shot = null;
                        Draw(frame, meshes, instanced, single, look, true, Path.ChangeExtension(picture, null) + "-immediate.png", true);
                    }
                    if (!firstSent)
                    {
                        firstSent = true;
                        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"first {(DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds:F1}"));
                    }
                }
            }
            // Meshes are defined afresh in every recording.
            foreach (var m in meshes.Values) Raylib.UnloadMesh(m);
            // The handles were just unloaded. Left in the dictionary, they would be unloaded a
            // second time when the next recording defines the same id.
            meshes.Clear();
            foreach (var t in textures.Values) Raylib.UnloadTexture(t);
            textures.Clear();
            textureIds.Clear();
            // One line per recording, in frame order, such as "frames 1.234 0.987".
            Console.Out.WriteLine("frames " + string.Join(' ', times.Select(t => t.ToString("F3", CultureInfo.InvariantCulture))));
            Console.Out.Flush();
        }
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"peak {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
        Console.Out.Flush();
        // GPU objects have to be released while the window's graphics context still exists, so
        // CloseWindow comes last.
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(twoTone);
        Raylib.UnloadShader(look.hud);
        frame.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The game's own shaders as the shaded layers use them, with the two-tone shader's uniform locations.</summary>
    private sealed class Shading(Raylib_cs.Shader twoTone, Raylib_cs.Material material, Raylib_cs.Shader hud)
    {
        public readonly Raylib_cs.Shader twoTone = twoTone;
        public readonly Raylib_cs.Material material = material;
        public readonly Raylib_cs.Shader hud = hud;
        /// <summary>
        /// Locations are looked up once here rather than per frame. A name the shader lacks gives
        /// -1, and setting a value there has no effect.
        /// </summary>
        public readonly int lit = Raylib.GetShaderLocation(twoTone, "litColor");
        public readonly int shadow = Raylib.GetShaderLocation(twoTone, "shadowColor");
        public readonly int unlit = Raylib.GetShaderLocation(twoTone, "unlit");
        public readonly int light = Raylib.GetShaderLocation(twoTone, "lightDir");
        public readonly int view = Raylib.GetShaderLocation(twoTone, "viewPos");
        public readonly int fogColor = Raylib.GetShaderLocation(twoTone, "fogColor");
        public readonly int fogParams = Raylib.GetShaderLocation(twoTone, "fogParams");
    }

    /// <summary>
    /// Draws one recorded frame from BeginDrawing to EndDrawing. A null look selects the geometry
    /// layer, and the HUD needs a look because its shader is stored there.
    /// </summary>
    private static void Draw(DrawListReader.RecordedFrame frame, Dictionary<int, Raylib_cs.Mesh> meshes,
        Raylib_cs.Material instanced, Raylib_cs.Material single, Shading? look, bool hud, string? shot, bool immediateHud)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var cam in frame.cameras)
        {
            // A camera that does not clear draws over the colour and depth left by the ones before
            // it, so the recorded order matters.
            if (cam.clears) Raylib.ClearBackground(cam.clear);
            // BeginMode3D builds its projection from the current clip planes, so they must be set
            // first.
            Rlgl.SetClipPlanes(cam.near, cam.far);
            Raylib.BeginMode3D(cam.view);
            if (look is not null)
            {
                Raylib.SetShaderValue(look.twoTone, look.light, cam.lightDirection, ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(look.twoTone, look.view, cam.viewPosition, ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(look.twoTone, look.fogColor, cam.fogColor, ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(look.twoTone, look.fogParams, cam.fogParams, ShaderUniformDataType.Vec4);
            }
            foreach (var b in cam.batches)
            {
                // The id must have been uploaded from this or an earlier frame of the recording;
                // an unknown one throws.
                var mesh = meshes[b.mesh];
                if (look is not null)
                {
                    // These uniforms belong to the shader and keep their values between draws, so
                    // they are set again for each batch.
                    Raylib.SetShaderValue(look.twoTone, look.lit, b.lit, ShaderUniformDataType.Vec4);
                    Raylib.SetShaderValue(look.twoTone, look.shadow, b.shadow, ShaderUniformDataType.Vec4);
                    Raylib.SetShaderValue(look.twoTone, look.unlit, b.unlit ? 1f : 0f, ShaderUniformDataType.Float);
                    Raylib.DrawMeshInstanced(mesh, look.material, b.transforms, b.count);
                }
                else if (b.count >= 2)
                {
                    SetColor(ref instanced, b.color);
                    Raylib.DrawMeshInstanced(mesh, instanced, b.transforms, b.count);
                }
                else if (b.count == 1)
                {
                    SetColor(ref single, b.color);
                    // Raylib's own shader reads a full model matrix: clear the row that carries the inverse scale.
                    var model = b.transforms[0];
                    // The model is a copy, so the recorded transform stays as it was for a second
                    // draw of the same frame.
                    model.M41 = model.M42 = model.M43 = 0f;
                    Raylib.DrawMesh(mesh, single, model);
                }
            }
            if (cam.quads > 0)
            {
                // With culling off, the quads show from both sides, whatever their winding.
                Rlgl.DisableBackfaceCulling();
                Rlgl.Begin(DrawMode.Quads);
                for (var q = 0; q < cam.quads; q++)
                {
                    var c = cam.quadColors[q];
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    for (var k = 0; k < 4; k++)
                    {
                        // Corners lie four to a quad, so quad 2 reads entries 8 to 11.
                        var v = cam.quadCorners[q * 4 + k];
                        Rlgl.Vertex3f(v.X, v.Y, v.Z);
                    }
                }
                Rlgl.End();
                // Rlgl only queues the quads. They must be flushed here, or they would be drawn
                // later with culling switched on again.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
            }
            Raylib.EndMode3D();
        }
        if (hud && look is not null)
        {
            if (immediateHud) ImmediateHud.Submit(frame.hud, look.hud);
            else frame.hud.Submit(look.hud);
        }
        if (shot is not null)
        {
            // Flushes what is still queued so the picture holds it. The read-back comes before
            // EndDrawing, which swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Maps points to unmanaged memory owned by the material, so the colour stays set until the
    /// next call.
    /// </summary>
    private static unsafe void SetColor(ref Raylib_cs.Material m, Raylib_cs.Color c) => m.Maps[(int)MaterialMapIndex.Albedo].Color = c;

    private static unsafe Raylib_cs.Texture2D Upload(DrawListReader.RecordedTexture t)
    {
        // The pixels are pinned only for the upload, which copies them to the GPU. The image
        // borrows the managed array and must not be unloaded.
        fixed (byte* p = t.data)
        {
            var image = new Raylib_cs.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = t.format };
            var texture = Raylib.LoadTextureFromImage(image);
            // Textures one pixel wide keep the default filter.
            if (t.width > 1) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    /// <summary>
    /// Builds a Raylib mesh from the recorded arrays. The Alloc calls size the buffers from the
    /// vertex and triangle counts, and CopyTo throws if an array is longer than its buffer.
    /// </summary>
    private static unsafe Raylib_cs.Mesh Upload(DrawListReader.RecordedMesh r)
    {
        var m = new Raylib_cs.Mesh(r.vertexCount, r.triangleCount);
        m.AllocVertices();
        // Views the flat floats as vectors, three to a vertex: 12 floats become 4 positions.
        System.Runtime.InteropServices.MemoryMarshal.Cast<float, Vector3>(r.vertices).CopyTo(m.VerticesAs<Vector3>());
        if (r.normals is not null)
        {
            m.AllocNormals();
            System.Runtime.InteropServices.MemoryMarshal.Cast<float, Vector3>(r.normals).CopyTo(m.NormalsAs<Vector3>());
        }
        if (r.colors is not null)
        {
            m.AllocColors();
            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Raylib_cs.Color>(r.colors).CopyTo(m.ColorsAs<Raylib_cs.Color>());
        }
        if (r.indices is not null)
        {
            // Indices are 16-bit, so they reach vertices 0 to 65535. Without them, each three
            // consecutive vertices form a triangle.
            m.AllocIndices();
            r.indices.AsSpan().CopyTo(m.IndicesAs<ushort>());
        }
        // Must follow the copies, since it sends the buffers to the GPU. It writes the new buffer
        // ids into m, hence the ref; false asks for static buffers.
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
