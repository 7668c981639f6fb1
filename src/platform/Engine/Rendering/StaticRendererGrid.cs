namespace Engine;

/// <summary>
/// Files mesh renderers whose transform has stayed still for a few frames into cells of a coarse grid, so a
/// camera visits only the cells its view reaches, not every renderer of the scene. A filed transform reports its
/// first change (see <see cref="Transform.filedRenderer"/>), which sends the renderer back to the per-frame list;
/// it is filed again once it keeps still. Cell bounds are built from a per-mesh envelope that only grows, so a
/// mesh that animates in place (the swaying strand) never leaves its cell's bounds.
/// </summary>
internal sealed class StaticRendererGrid
{
    private sealed class Cell
    {
        public readonly List<MeshRenderer> members = new();
        public Bounds bounds;
        public bool dirty;
        // True while the cached answer holds this cell's members.
        public bool inAnswer;
    }

    private sealed class MeshEnvelope
    {
        public Bounds bounds;
        public int seenVersion;
    }

    /// <summary>Queries a renderer's transform must stay unchanged before it is filed.</summary>
    internal const int StillFrames = 8;

    private const float CellSize = 8f;

    private readonly Dictionary<(int, int, int), Cell> cellsByKey = new();
    private readonly List<Cell> cells = new();
    private readonly Dictionary<Mesh, MeshEnvelope> envelopes = new();
    private readonly List<Mesh> envelopeMeshes = new();
    private readonly List<MeshRenderer> loose = new();
    private readonly List<Transform> moved = new();

    // The last query's answer in enabling order, reused while the view reaches the same cells. Renderers joining or
    // leaving it (enabled, disabled, shaved, moved, filed) are put in or taken out in place by their slot, so the
    // answer is gathered and ordered again only when the reached cells change, never for the rest of the stage.
    private readonly List<int> reached = new();
    private readonly List<int> cachedReached = new();
    private readonly List<MeshRenderer> cached = new();
    private int[] sortKeys = new int[256];
    private MeshRenderer[] sortItems = new MeshRenderer[256];
    private int membership;
    private int cachedMembership = -1;

    public int FiledCount { get; private set; }

    public int LooseCount => loose.Count;

    public void Add(MeshRenderer r)
    {
        if (r.gridCell is not null || r.gridIndex >= 0) return;
        AddLoose(r);
    }

    /// <summary>Takes a renderer out; called while it still holds its render slot.</summary>
    public void Remove(MeshRenderer r)
    {
        if (r.gridCell is Cell) Unfile(r);
        else if (r.gridIndex >= 0) RemoveLoose(r);
    }

    /// <summary>Called by a filed transform on its first change after filing.</summary>
    public void Moved(Transform t) => moved.Add(t);

    public void Clear()
    {
        foreach (var c in cells)
        {
            foreach (var r in c.members) Forget(r);
        }
        foreach (var r in loose) Forget(r);
        cells.Clear();
        cellsByKey.Clear();
        envelopes.Clear();
        envelopeMeshes.Clear();
        loose.Clear();
        moved.Clear();
        cached.Clear();
        cachedReached.Clear();
        cachedMembership = -1;
        FiledCount = 0;
    }

    /// <summary>
    /// Appends to <paramref name="into"/> every renderer that may be visible: the ones on the per-frame list and the
    /// members of cells the view reaches, in the order they were enabled (the order a full walk would give).
    /// Returns how many filed renderers were skipped with their cell.
    /// </summary>
    public int Collect(in CullingVolume view, List<MeshRenderer> into)
    {
        UpdateEnvelopes();
        for (var i = 0; i < moved.Count; i++)
        {
            var r = moved[i].filedRenderer;
            if (r is not null && r.gridCell is Cell)
            {
                Unfile(r);
                AddLoose(r);
            }
        }
        moved.Clear();

        for (var i = loose.Count - 1; i >= 0; i--)
        {
            var r = loose[i];
            var t = r.transform;
            if (t.version != r.gridSeenVersion)
            {
                r.gridSeenVersion = t.version;
                r.gridStillFrames = 0;
                continue;
            }
            if (++r.gridStillFrames >= StillFrames && t.filedRenderer is null && r.drawnMesh is { } mesh)
            {
                RemoveLoose(r);
                File(r, mesh);
            }
        }

        var skipped = 0;
        reached.Clear();
        for (var i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            if (c.members.Count == 0) continue;
            if (c.dirty) Rebuild(c);
            if (!view.Visible(c.bounds))
            {
                skipped += c.members.Count;
                continue;
            }
            reached.Add(i);
        }
        if (membership != cachedMembership || !SameCells()) Gather();
        into.AddRange(cached);
        return skipped;
    }

    /// <summary>Puts <paramref name="r"/> into the cached answer at its place in slot order.</summary>
    private void AnswerAdd(MeshRenderer r)
    {
        if (membership != cachedMembership) return;
        var i = LowerBound(r.renderSlot);
        if (i < cached.Count && ReferenceEquals(cached[i], r)) return;
        cached.Insert(i, r);
    }

    /// <summary>Takes <paramref name="r"/> out of the cached answer; if it cannot be found there the answer is made afresh.</summary>
    private void AnswerRemove(MeshRenderer r)
    {
        if (membership != cachedMembership) return;
        var i = LowerBound(r.renderSlot);
        if (i < cached.Count && ReferenceEquals(cached[i], r)) cached.RemoveAt(i);
        else membership++;
    }

    private int LowerBound(int slot)
    {
        int lo = 0, hi = cached.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (cached[mid].renderSlot < slot) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private bool SameCells()
    {
        if (reached.Count != cachedReached.Count) return false;
        for (var i = 0; i < reached.Count; i++)
        {
            if (reached[i] != cachedReached[i]) return false;
        }
        return true;
    }

    /// <summary>The per-frame list and the reached cells' members, put in enabling order (slot order) by an int-keyed sort.</summary>
    private void Gather()
    {
        cachedMembership = membership;
        foreach (var i in cachedReached) cells[i].inAnswer = false;
        cachedReached.Clear();
        cachedReached.AddRange(reached);
        foreach (var i in reached) cells[i].inAnswer = true;
        var n = loose.Count;
        foreach (var i in reached) n += cells[i].members.Count;
        if (sortKeys.Length < n)
        {
            var size = Math.Max(n, sortKeys.Length * 2);
            sortKeys = new int[size];
            sortItems = new MeshRenderer[size];
        }
        var k = 0;
        foreach (var r in loose) Put(r, ref k);
        foreach (var i in reached)
        {
            foreach (var r in cells[i].members) Put(r, ref k);
        }
        Array.Sort(sortKeys, sortItems, 0, k);
        cached.Clear();
        for (var i = 0; i < k; i++)
        {
            cached.Add(sortItems[i]);
            sortItems[i] = null!;
        }
    }

    private void Put(MeshRenderer r, ref int k)
    {
        sortKeys[k] = r.renderSlot;
        sortItems[k++] = r;
    }

    private void AddLoose(MeshRenderer r)
    {
        AnswerAdd(r);
        r.gridIndex = loose.Count;
        r.gridSeenVersion = r.transform.version;
        r.gridStillFrames = 0;
        loose.Add(r);
    }

    private void RemoveLoose(MeshRenderer r)
    {
        AnswerRemove(r);
        var i = r.gridIndex;
        var last = loose[^1];
        loose[i] = last;
        last.gridIndex = i;
        loose.RemoveAt(loose.Count - 1);
        r.gridIndex = -1;
    }

    private void File(MeshRenderer r, Mesh mesh)
    {
        var t = r.transform;
        var world = t.localToWorldMatrix;
        var env = Envelope(mesh);
        var b = Reach(env.bounds.Transformed(world));
        var c = b.center;
        var key = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Y / CellSize), (int)MathF.Floor(c.Z / CellSize));
        if (!cellsByKey.TryGetValue(key, out var cell))
        {
            cell = new Cell { bounds = b };
            cellsByKey[key] = cell;
            cells.Add(cell);
        }
        if (cell.members.Count == 0 && !cell.dirty) cell.bounds = b;
        else cell.bounds.Encapsulate(b);
        r.gridCell = cell;
        r.gridIndex = cell.members.Count;
        r.gridMesh = mesh;
        cell.members.Add(r);
        t.filedRenderer = r;
        FiledCount++;
        if (cell.inAnswer) AnswerAdd(r);
    }

    private void Unfile(MeshRenderer r)
    {
        var cell = (Cell)r.gridCell!;
        if (cell.inAnswer) AnswerRemove(r);
        var i = r.gridIndex;
        var last = cell.members[^1];
        cell.members[i] = last;
        last.gridIndex = i;
        cell.members.RemoveAt(cell.members.Count - 1);
        cell.dirty = true;
        if (ReferenceEquals(r.transform.filedRenderer, r)) r.transform.filedRenderer = null;
        r.gridCell = null;
        r.gridIndex = -1;
        r.gridMesh = null;
        FiledCount--;
    }

    private static void Forget(MeshRenderer r)
    {
        if (r.gridCell is not null && ReferenceEquals(r.transform.filedRenderer, r)) r.transform.filedRenderer = null;
        r.gridCell = null;
        r.gridIndex = -1;
        r.gridMesh = null;
    }

    private MeshEnvelope Envelope(Mesh mesh)
    {
        if (envelopes.TryGetValue(mesh, out var env)) return env;
        env = new MeshEnvelope { bounds = Padded(mesh.bounds), seenVersion = mesh.boundsVersion };
        envelopes[mesh] = env;
        envelopeMeshes.Add(mesh);
        return env;
    }

    /// <summary>Grows the envelope of every mesh whose bounds left it, and marks all cells for rebuilding then.</summary>
    private void UpdateEnvelopes()
    {
        var grew = false;
        for (var i = 0; i < envelopeMeshes.Count; i++)
        {
            var mesh = envelopeMeshes[i];
            var env = envelopes[mesh];
            if (mesh.boundsVersion == env.seenVersion) continue;
            env.seenVersion = mesh.boundsVersion;
            var b = mesh.bounds;
            if (env.bounds.Contains(b.min) && env.bounds.Contains(b.max)) continue;
            var u = env.bounds;
            u.Encapsulate(b);
            env.bounds = Padded(u);
            grew = true;
        }
        if (!grew) return;
        for (var i = 0; i < cells.Count; i++) cells[i].dirty = true;
    }

    /// <summary>A quarter of the size added on every side, so small animations do not grow the envelope often.</summary>
    private static Bounds Padded(Bounds b) => new(b.center, b.size * 1.5f);

    /// <summary>
    /// A box holding the test sphere of every box inside <paramref name="b"/>: the view tests a box by its
    /// bounding sphere, and a box inside another can have a sphere that pokes out of the other's. Any such
    /// sphere has its centre within |extents| of the centre and a radius of at most |extents|.
    /// </summary>
    private static Bounds Reach(Bounds b) => new(b.center, new Vector3(4f * b.extents.Length()));

    private void Rebuild(Cell c)
    {
        c.dirty = false;
        for (var i = 0; i < c.members.Count; i++)
        {
            var r = c.members[i];
            var b = Reach(envelopes[r.gridMesh!].bounds.Transformed(r.transform.localToWorldMatrix));
            if (i == 0) c.bounds = b;
            else c.bounds.Encapsulate(b);
        }
    }
}
