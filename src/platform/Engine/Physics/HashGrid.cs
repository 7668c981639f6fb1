/*
 * Files colliders by the cells of their world bounds so that a box query tests only those nearby.
 * Insert reads the collider's shape, which must be current by then, and writes the cell range and
 * flags back onto the collider itself; Remove and Update work from that stored record, so a
 * collider can be filed in one grid at a time. Query gathers candidates from the large list and
 * the covered cells, and Consider uses a per-query stamp on the collider to drop repeats before
 * the exact bounds test.
 */
namespace Engine;

/// <summary>
/// Uniform hash grid of static colliders: each sits in every cell its bounds touch, so a query looks only at
/// the cells it covers. Colliders that would span very many cells (a ground plane) are kept in a short list
/// that every query checks. Cells are never freed, so steady motion over known ground allocates nothing.
/// </summary>
internal sealed class HashGrid
{
    /// <summary>
    /// The limit is inclusive: a span of 8 × 8 × 8 = 512 cells is still filed cell by cell, while 9
    /// × 8 × 8 = 576 goes to the large list.
    /// </summary>
    private const int LargeCellLimit = 512;

    private readonly Dictionary<long, Cell> cells = new();
    private readonly List<Collider> large = new();
    private int stamp;

    public HashGrid(float cellSize)
    {
        CellSize = cellSize;
        InverseCell = 1f / cellSize;
    }

    public float CellSize { get; }

    private float InverseCell { get; }

    public int Count { get; private set; }

    /// <summary>Occupied cell range; rays are clipped to it.</summary>
    public int MinX { get; private set; } = int.MaxValue;
    /// <summary>
    /// The inverted start values mean an empty range, so the first insert sets both ends.
    /// </summary>
    public int MinY { get; private set; } = int.MaxValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MaxY { get; private set; } = int.MinValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public List<Collider> Large => large;

    /// <summary>
    /// Floor, not a plain cast, keeps cells equal in width across zero: with a cell size of 2, -0.5
    /// falls in cell -1, where truncation would put it in cell 0 with +0.5.
    /// </summary>
    public int CellOf(float v) => (int)MathF.Floor(v * InverseCell);

    public int NextStamp() => ++stamp;

    public void Insert(Collider c)
    {
        ref readonly var s = ref c.shape;
        c.cellX0 = CellOf(s.min.X);
        c.cellY0 = CellOf(s.min.Y);
        c.cellZ0 = CellOf(s.min.Z);
        c.cellX1 = CellOf(s.max.X);
        c.cellY1 = CellOf(s.max.Y);
        c.cellZ1 = CellOf(s.max.Z);
        c.inGrid = true;
        Count++;
        // Both ends count, so cells -1 to 1 span 3; the cast makes the multiplication 64-bit.
        var span = (long)(c.cellX1 - c.cellX0 + 1) * (c.cellY1 - c.cellY0 + 1) * (c.cellZ1 - c.cellZ0 + 1);
        if (span > LargeCellLimit)
        {
            c.inLargeList = true;
            large.Add(c);
            return;
        }
        c.inLargeList = false;
        // Only colliders filed in cells widen this range, and removal does not narrow it, so it
        // can cover empty cells but never omits a filled one.
        MinX = Math.Min(MinX, c.cellX0);
        MinY = Math.Min(MinY, c.cellY0);
        MinZ = Math.Min(MinZ, c.cellZ0);
        MaxX = Math.Max(MaxX, c.cellX1);
        MaxY = Math.Max(MaxY, c.cellY1);
        MaxZ = Math.Max(MaxZ, c.cellZ1);
        for (var x = c.cellX0; x <= c.cellX1; x++)
        {
            for (var y = c.cellY0; y <= c.cellY1; y++)
            {
                for (var z = c.cellZ0; z <= c.cellZ1; z++)
                {
                    var key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var cell))
                    {
                        cell = new Cell();
                        cells.Add(key, cell);
                    }
                    cell.Add(c);
                }
            }
        }
    }

    public void Remove(Collider c)
    {
        // Makes removal harmless for a collider that is not filed, which Update relies on when it
        // files one for the first time.
        if (!c.inGrid) return;
        c.inGrid = false;
        Count--;
        if (c.inLargeList)
        {
            large.Remove(c);
            c.inLargeList = false;
            return;
        }
        // Walks the range stored at insertion, because the shape may already have moved to other
        // cells.
        for (var x = c.cellX0; x <= c.cellX1; x++)
        {
            for (var y = c.cellY0; y <= c.cellY1; y++)
            {
                for (var z = c.cellZ0; z <= c.cellZ1; z++)
                {
                    if (cells.TryGetValue(Key(x, y, z), out var cell)) cell.Remove(c);
                }
            }
        }
    }

    /// <summary>Re-files a collider whose shape changed; one that stays in the same cells is left in place.</summary>
    public void Update(Collider c)
    {
        ref readonly var s = ref c.shape;
        // A large collider is always re-filed, since its new span may fit the cell limit.
        if (c.inGrid && !c.inLargeList
            && CellOf(s.min.X) == c.cellX0 && CellOf(s.min.Y) == c.cellY0 && CellOf(s.min.Z) == c.cellZ0
            && CellOf(s.max.X) == c.cellX1 && CellOf(s.max.Y) == c.cellY1 && CellOf(s.max.Z) == c.cellZ1)
        {
            return;
        }
        Remove(c);
        Insert(c);
    }

    /// <summary>Adds every collider whose bounds meet [min, max] to <paramref name="results"/>, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        var st = NextStamp();
        for (var i = 0; i < large.Count; i++) Consider(large[i], min, max, st, results);
        // Every filed collider is large and already considered, so no cell needs a visit.
        if (Count == large.Count) return;
        // Clamping bounds the work of a huge query; a query wholly outside the range gets a start
        // above its end and the loops do not run.
        var x0 = Math.Max(CellOf(min.X), MinX);
        var y0 = Math.Max(CellOf(min.Y), MinY);
        var z0 = Math.Max(CellOf(min.Z), MinZ);
        var x1 = Math.Min(CellOf(max.X), MaxX);
        var y1 = Math.Min(CellOf(max.Y), MaxY);
        var z1 = Math.Min(CellOf(max.Z), MaxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var cell)) continue;
                    var items = cell.items;
                    for (var i = 0; i < cell.count; i++) Consider(items[i], min, max, st, results);
                }
            }
        }
    }

    /// <summary>The colliders filed in one cell (may be empty).</summary>
    public ReadOnlySpan<Collider> CellItems(int x, int y, int z) =>
        cells.TryGetValue(Key(x, y, z), out var cell) ? cell.items.AsSpan(0, cell.count) : ReadOnlySpan<Collider>.Empty;

    public void Clear()
    {
        cells.Clear();
        large.Clear();
        Count = 0;
    }

    private static void Consider(Collider c, Vector3 min, Vector3 max, int st, List<Collider> results)
    {
        if (c.queryStamp == st) return;
        // Stamped before the bounds test, so a rejected collider is not tested again in its other
        // cells.
        c.queryStamp = st;
        ref readonly var s = ref c.shape;
        if (s.min.X <= max.X && s.max.X >= min.X && s.min.Y <= max.Y && s.max.Y >= min.Y && s.min.Z <= max.Z && s.max.Z >= min.Z)
        {
            results.Add(c);
        }
    }

    /// <summary>
    /// Packs 21 bits per axis, with x highest and z lowest; masking turns -1 into 0x1FFFFF, so
    /// negative cells do not spill into the neighbouring fields. Keys are unique for coordinates
    /// from -1048576 to 1048575.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    private sealed class Cell
    {
        public Collider[] items = new Collider[4];
        public int count;

        public void Add(Collider c)
        {
            if (count == items.Length) Array.Resize(ref items, count * 2);
            items[count++] = c;
        }

        public void Remove(Collider c)
        {
            for (var i = 0; i < count; i++)
            {
                if (!ReferenceEquals(items[i], c)) continue;
                // The last item fills the gap, so removal shifts nothing but does not keep order;
                // clearing the freed slot stops the array from holding on to the collider.
                items[i] = items[--count];
                items[count] = null!;
                return;
            }
        }
    }
}
