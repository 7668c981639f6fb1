namespace Engine;

/// <summary>World settings of physics (gravity, the layer collision table) and scene queries.</summary>
public static class Physics
{
    /// <summary>The mask bit of layer 2, "Ignore Raycast": objects on it are skipped by raycasts with the default mask.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer except "Ignore Raycast": the default mask of <see cref="Raycast(Vector3, Vector3, float, int, QueryTriggerInteraction)"/>.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>Every layer: the default mask of the overlap queries.</summary>
    public const int AllLayers = ~0;

    private static readonly List<Collider> overlapScratch = new();

    private static State S => EngineRuntime.Current.physics;

    private static int[] ignored => S.ignored;

    /// <summary>The acceleration applied each fixed step to dynamic bodies that use gravity, in units per second squared ((0, −9.81, 0) by default).</summary>
    public static Vector3 gravity
    {
        get => S.gravity;
        set => S.gravity = value;
    }

    /// <summary>Whether queries report triggers when they do not say.</summary>
    public static bool queriesHitTriggers
    {
        get => S.queriesHitTriggers;
        set => S.queriesHitTriggers = value;
    }

    /// <summary>Contacts slower than this (m/s) do not bounce.</summary>
    public static float bounceThreshold
    {
        get => S.bounceThreshold;
        set => S.bounceThreshold = value;
    }

    /// <summary>Stops (or restores) contacts and trigger messages between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            ignored[layer1] |= 1 << layer2;
            ignored[layer2] |= 1 << layer1;
        }
        else
        {
            ignored[layer1] &= ~(1 << layer2);
            ignored[layer2] &= ~(1 << layer1);
        }
    }

    /// <summary>True when contacts and triggers between the two layers are switched off; false for layers outside 0..31.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (ignored[layer1] & (1 << layer2)) != 0;

    /// <summary>
    /// True when a ray from <paramref name="origin"/> along <paramref name="direction"/> hits an enabled collider within
    /// <paramref name="maxDistance"/> world units on a layer in <paramref name="layerMask"/>. Runs at once against the
    /// colliders' current poses (moved transforms included); call it from <c>Update</c> or <c>FixedUpdate</c>.
    /// </summary>
    /// <param name="origin">The ray's start in world space; a collider the start lies inside is not hit.</param>
    /// <param name="direction">The ray's direction; its length does not matter.</param>
    /// <param name="maxDistance">How far to look, in world units.</param>
    /// <param name="layerMask">The layers to test, as bits; by default all but "Ignore Raycast".</param>
    /// <param name="queryTriggerInteraction">Whether triggers count; by default as <see cref="queriesHitTriggers"/> says.</param>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts a ray as <see cref="Raycast(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> does and reports the nearest hit.</summary>
    /// <param name="origin">The ray's start in world space.</param>
    /// <param name="direction">The ray's direction; its length does not matter.</param>
    /// <param name="hitInfo">The nearest hit: point, normal, distance and collider; default when nothing was hit.</param>
    /// <param name="maxDistance">How far to look, in world units.</param>
    /// <param name="layerMask">The layers to test, as bits.</param>
    /// <param name="queryTriggerInteraction">Whether triggers count.</param>
    /// <returns>True when something was hit.</returns>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider that overlaps the sphere (a new array; see <see cref="OverlapSphereNonAlloc"/>).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        System.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, overlapScratch);
        var result = overlapScratch.ToArray();
        overlapScratch.Clear();
        return result;
    }

    /// <summary>Writes up to <c>results.Length</c> overlapping colliders into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        System.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, overlapScratch);
        var n = Math.Min(results.Length, overlapScratch.Count);
        for (var i = 0; i < n; i++) results[i] = overlapScratch[i];
        overlapScratch.Clear();
        return n;
    }

    private static PhysicsSystem System => EngineLoop.GetSystem<PhysicsSystem>();

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    /// <summary>One run's physics settings and layer collision table, at their defaults.</summary>
    internal sealed class State
    {
        internal readonly int[] ignored = new int[32];
        internal Vector3 gravity = new(0f, -9.81f, 0f);
        internal bool queriesHitTriggers = true;
        internal float bounceThreshold = 2f;
    }
}
