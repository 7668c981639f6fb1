namespace Engine;

/// <summary>
/// What a renderer draws this frame: the enabled cameras, lights, mesh renderers and particle systems, kept in
/// lists as components enable and disable so a frame walks them by index without allocating.
/// </summary>
public static class RenderWorld
{
    private static State S => EngineRuntime.Current.renderWorld;

    private static List<Camera> cameras => S.cameras;
    private static List<Light> lights => S.lights;
    private static List<FurSurface> furSurfaces => S.furSurfaces;
    private static RenderList<MeshRenderer> meshRenderers => S.meshRenderers;
    private static RenderList<ParticleSystem> particleSystems => S.particleSystems;
    private static StaticRendererGrid grid => S.grid;
    private static List<ParticleSystem> liveParticles => S.liveParticles;

    /// <summary>Every enabled camera on an active object, sorted by depth (lowest first, as they draw).</summary>
    public static IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Every enabled light on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> Lights => lights;

    /// <summary>The enabled fur surfaces, in the order they were enabled.</summary>
    public static IReadOnlyList<FurSurface> FurSurfaces => furSurfaces;

    /// <summary>Enabled mesh renderers; a renderer disabled while the list is walked reads as null.</summary>
    public static IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers.View;

    /// <summary>Enabled particle systems; one disabled while the list is walked reads as null.</summary>
    public static IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems.View;

    /// <summary>
    /// The enabled particle systems that hold live particles, the only ones a renderer needs to walk (a stage
    /// keeps thousands of idle bursts enabled). Systems join when they emit and are dropped here once empty or
    /// disabled; the order is the order they first emitted in.
    /// </summary>
    public static IReadOnlyList<ParticleSystem> LiveParticleSystems
    {
        get
        {
            var w = 0;
            for (var i = 0; i < liveParticles.Count; i++)
            {
                var ps = liveParticles[i];
                if (ps.renderSlot < 0 || ps.particleCount == 0)
                {
                    ps.listedLive = false;
                    continue;
                }
                liveParticles[w++] = ps;
            }
            liveParticles.RemoveRange(w, liveParticles.Count - w);
            return liveParticles;
        }
    }

    /// <summary>Called by an enabled system whose particles went from none to some.</summary>
    internal static void ListLive(ParticleSystem p)
    {
        if (p.listedLive || p.renderSlot < 0) return;
        p.listedLive = true;
        liveParticles.Add(p);
    }

    /// <summary>
    /// Grows whenever a camera, light or renderer is added or removed; lets renderers rebuild their batches only then.
    /// It keeps growing across runs, so a renderer that outlives a reset never mistakes a new world for the old one.
    /// </summary>
    public static int version { get; private set; }

    /// <summary>The first enabled directional light, which the two-tone shader takes its direction from.</summary>
    public static Light? MainLight
    {
        get
        {
            for (var i = 0; i < lights.Count; i++)
            {
                if (lights[i].type == LightType.Directional) return lights[i];
            }
            return lights.Count > 0 ? lights[0] : null;
        }
    }

    internal static void Add(Camera c) => AddTo(cameras, c);
    internal static void Remove(Camera c) => RemoveFrom(cameras, c);
    internal static void Add(Light l) => AddTo(lights, l);
    internal static void Remove(Light l) => RemoveFrom(lights, l);
    internal static void Add(FurSurface f) => AddTo(furSurfaces, f);
    internal static void Remove(FurSurface f) => RemoveFrom(furSurfaces, f);
    internal static void Add(MeshRenderer r)
    {
        if (!meshRenderers.Add(r)) return;
        grid.Add(r);
        version++;
    }

    internal static void Remove(MeshRenderer r)
    {
        // The grid finds the renderer in its answer by the render slot, so it goes first.
        if (r.renderSlot >= 0) grid.Remove(r);
        if (!meshRenderers.Remove(r)) return;
        version++;
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the enabled mesh renderers that may be seen in
    /// <paramref name="view"/>, in enabling order: renderers that keep still are found through a grid, so only
    /// cells the view reaches are walked. Returns how many were skipped with their cell. The list of every renderer is
    /// not touched (closing its holes would visit the whole stage whenever a hair is shaved).
    /// </summary>
    public static int CollectMeshRenderers(in CullingVolume view, List<MeshRenderer> into)
    {
        into.Clear();
        return grid.Collect(view, into);
    }

    /// <summary>Renderers filed in the static grid, and those on the per-frame list.</summary>
    public static (int filed, int perFrame) StaticGridCounts => (grid.FiledCount, grid.LooseCount);

    internal static void FiledMoved(Transform t) => grid.Moved(t);

    internal static void Add(ParticleSystem p)
    {
        if (particleSystems.Add(p)) version++;
    }

    internal static void Remove(ParticleSystem p)
    {
        if (particleSystems.Remove(p)) version++;
        // The live list is pruned when a renderer reads it; a run without one (headless) must not keep a disabled
        // or destroyed system, and with it its object, here for good.
        if (p.listedLive)
        {
            p.listedLive = false;
            liveParticles.Remove(p);
        }
    }

    /// <summary>Orders cameras by depth (stable), so lower depths draw first.</summary>
    public static void SortCamerasByDepth()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    private static void AddTo<T>(List<T> list, T item)
    {
        if (list.Contains(item)) return;
        list.Add(item);
        version++;
        if (item is Camera) SortCamerasByDepth();
    }

    private static void RemoveFrom<T>(List<T> list, T item)
    {
        if (list.Remove(item)) version++;
    }

    internal static void MarkChanged() => version++;

    /// <summary>One run's cameras, lights and renderers.</summary>
    internal sealed class State
    {
        internal readonly List<Camera> cameras = new();
        internal readonly List<Light> lights = new();
        internal readonly List<FurSurface> furSurfaces = new();
        internal readonly RenderList<MeshRenderer> meshRenderers = new();
        internal readonly RenderList<ParticleSystem> particleSystems = new();
        internal readonly StaticRendererGrid grid = new();
        internal readonly List<ParticleSystem> liveParticles = new();

        internal void Clear()
        {
            cameras.Clear();
            lights.Clear();
            furSurfaces.Clear();
            grid.Clear();
            meshRenderers.Clear();
            particleSystems.Clear();
            foreach (var p in liveParticles) p.listedLive = false;
            liveParticles.Clear();
            MarkChanged();
        }
    }
}
