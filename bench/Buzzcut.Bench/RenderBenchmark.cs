/*
 * Measures whole engine frames of a head covered in instanced strands and prints one table row.
 * Run opens the host, has Build fill the scene, lets it settle, then times each Frame call and
 * sums the phase times the engine and scene pass report for it. Build places the strands with
 * FromUp and gives them one mesh from Prism. The host must exist before the scene is built and
 * stay alive until the row is printed, because the triangle and draw call counts are read from its
 * scene pass.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop;

namespace Buzzcut.Bench;

/// <summary>
/// 10,000 thin hair strands (3-sided prisms, 7 triangles each) standing on a head sphere, one shared mesh and
/// material so the scene pass draws them in one instanced call; a 540 × 960 window (run it under Xvfb).
/// Args: [strands] [sides] [frames] [msaa].
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    public string Name => "render";

    public string Description => "10,000 instanced hair strands on a sphere at 540x960: median / p99 frame ms, triangles per frame";

    public void Run(string[] args)
    {
        var strands = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10_000;
        var sides = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
        var msaa = args.Length > 3 && args[3] == "msaa";

        using var host = new DesktopHost(new DesktopOptions
        {
            Width = 540,
            Height = 960,
            Msaa = msaa,
            Title = "Buzzcut bench",
            RealClock = false,
            TargetFrameRate = -1,
            DrawUi = false,
            DrawOverlay = false,
            Audio = false,
        });
        var scene = host.ScenePass!;
        Build(strands, sides);

        // Sixty untimed frames keep one-off start-up work out of the samples and the allocation
        // baseline.
        for (var i = 0; i < 60; i++) host.Frame();
        var times = new double[frames];
        double renderMs = 0, updateMs = 0, gatherMs = 0, submitMs = 0;
        // Counts this thread's allocations only, and starts after the sample array was made, so
        // that array is not included.
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.Frame();
            times[i] = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
            // The phase times describe the latest frame, so they are added up right after it and
            // divided by the frame count when printed.
            renderMs += EngineLoop.LastPhaseTimes.render;
            updateMs += EngineLoop.LastPhaseTimes.update;
            gatherMs += scene.GatherMsLastFrame;
            submitMs += scene.SubmitMsLastFrame;
        }
        var allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocBefore) / (double)frames;
        Array.Sort(times);
        // Needs at least one frame. For 300 frames this is index 150, the upper of the two middle
        // samples.
        var median = times[frames / 2];
        // Nearest rank: 300 frames give 297 - 1 = 296, the 297th smallest. The Min keeps the index
        // inside the array.
        var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];

        Console.WriteLine("| strands | sides | triangles / frame | draw calls | median ms | p99 ms | mean update ms | mean render ms (gather / submit) | alloc B / frame | msaa |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|:---:|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {strands} | {sides} | {scene.TrianglesLastFrame} | {scene.DrawCallsLastFrame} | {median:F2} | {p99:F2} | {updateMs / frames:F2} | {renderMs / frames:F2} ({gatherMs / frames:F2} / {submitMs / frames:F2}) | {allocPerFrame:F0} | {(msaa ? "4x" : "off")} |"));
    }

    private static void Build(int strands, int sides)
    {
        var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2f, -9f);
        cam.transform.LookAt(Vector3.Zero);
        cam.backgroundColor = new Color(0.6f, 0.8f, 0.95f);
        new GameObject("sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(45f, -30f, 0f);
        RenderSettings.fog = true;
        // Fog in the background's colour lets distant surfaces fade into the sky.
        RenderSettings.fogColor = cam.backgroundColor;
        RenderSettings.fogStartDistance = 8f;
        RenderSettings.fogEndDistance = 30f;

        const float radius = 3f;
        var head = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        // The scale is the diameter, 6, so that the surface lies at the radius where the strands
        // are rooted.
        head.transform.localScale = Vector3.One * (radius * 2f);
        head.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.TwoToneName) { color = new Color(1f, 0.8f, 0.65f) };

        var strand = Prism(sides, 0.025f, 0.5f);
        var hair = new Material(Shader.TwoToneName) { color = new Color(0.35f, 0.2f, 0.1f) };
        hair.SetColor(Material.ShadowColorProperty, new Color(0.18f, 0.1f, 0.05f));
        // The golden angle, about 2.4 radians: each strand turns this far around y from the one
        // before.
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < strands; i++)
        {
            // Fibonacci sphere: an even spread of directions.
            var y = 1f - 2f * (i + 0.5f) / strands;
            // The half step keeps y strictly between -1 and 1, so the root is real. Four strands
            // get y = 0.75, 0.25, -0.25 and -0.75, and r is 0.66 at the first.
            var r = MathF.Sqrt(1f - y * y);
            var dir = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r);
            var go = new GameObject("hair");
            go.AddComponent<MeshFilter>().sharedMesh = strand;
            go.AddComponent<MeshRenderer>().sharedMaterial = hair;
            go.transform.SetPositionAndRotation(dir * radius, FromUp(dir));
        }
    }

    /// <summary>
    /// The shortest rotation that takes +y to dir, which must have unit length for the dot product
    /// to be a cosine.
    /// </summary>
    private static Quaternion FromUp(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var dot = Vector3.Dot(Vector3.UnitY, dir);
        // Near the poles the cross product is too short to normalise: straight up needs no turn,
        // straight down a half turn about x.
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Rounding can push the dot product just past 1, where Acos would return NaN.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>An open-bottomed prism along +y: <paramref name="sides"/> side quads and a top cap (3 sides: 7 triangles).</summary>
    private static Mesh Prism(int sides, float radius, float height)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (var s = 0; s < sides; s++)
        {
            var a = 2f * MathF.PI * s / sides;
            var p = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            // Vertices come in pairs: side s has its bottom at 2s and its top at 2s + 1.
            verts.Add(p);
            verts.Add(p + new Vector3(0f, height, 0f));
        }
        for (var s = 0; s < sides; s++)
        {
            // The modulo joins the last side to the first: with 3 sides, s = 2 gives 4, 5, 0 and
            // 1.
            int b0 = s * 2, t0 = b0 + 1, b1 = (s + 1) % sides * 2, t1 = b1 + 1;
            // Clockwise seen from outside in the left-handed world.
            tris.AddRange([b0, t0, t1, b0, t1, b1]);
        }
        // The cap is a fan around top vertex 1. Three sides give the single triangle 1, 5, 3.
        for (var s = 1; s + 1 < sides; s++) tris.AddRange([1, s * 2 + 3, s * 2 + 1]);
        var mesh = new Mesh { name = "strand" };
        mesh.SetVertices(verts);
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateNormals();
        return mesh;
    }
}
