namespace Engine;

/// <summary>
/// A band of fur on a cylinder about the object's local z axis: <see cref="halfAngle"/> degrees either side of the
/// local +y, from <see cref="ZStart"/> to <see cref="ZEnd"/>. A window draws it as stacked shells of strands over
/// one surface, so a thick pile costs a handful of thin layers instead of a mesh per strand. A mask of one byte per
/// texel says where the fur stands (255) and where it is gone (0); <see cref="Shave"/> cuts a blade's path into it
/// and notes the touched rectangle, so the window sends only that rectangle to the GPU. Headless runs keep the
/// mask and draw nothing.
/// </summary>
public sealed class FurSurface : Behaviour
{
    /// <summary>Largest number of mask rows: a band longer than this many texels gets coarser texels.</summary>
    public const int MaxRows = 8192;

    /// <summary>The fur's lit and shadow colours (the two-tone material's).</summary>
    public Material? material;

    /// <summary>Radius of the fur's roots.</summary>
    public float radius = 1f;

    /// <summary>Degrees either side of the local +y the band covers.</summary>
    public float halfAngle = 45f;

    /// <summary>Length of the strands, in units along the surface's normal.</summary>
    public float height = 0.2f;

    /// <summary>Layers drawn over the base layer near the camera.</summary>
    public int shells = 6;

    /// <summary>Size of one strand's cell on the surface, in units.</summary>
    public float strandSize = 0.1f;

    /// <summary>Shade of a strand's root against its tip.</summary>
    public float rootShade = 0.45f;

    /// <summary>Distance within which every shell is drawn; fewer beyond it, and only the base past twice that.</summary>
    public float detailDistance = 50f;

    private byte[] mask = System.Array.Empty<byte>();
    private int width;
    private int rows;
    private int capacityRows;
    private float texelsPerUnit = 1f;
    private float zStart;
    private float zEnd;
    private int dirtyX0, dirtyY0, dirtyX1, dirtyY1;
    private bool dirty;

    /// <summary>Local z where the band starts.</summary>
    public float ZStart => zStart;

    /// <summary>Local z where the band ends.</summary>
    public float ZEnd => zEnd;

    /// <summary>Mask texels across the band (a multiple of four, so row pieces copy without padding).</summary>
    public int MaskWidth => width;

    /// <summary>Mask rows the band uses.</summary>
    public int MaskRows => rows;

    /// <summary>Rows the mask holds; those past <see cref="MaskRows"/> are bare. Grows only, so a shorter band reuses it.</summary>
    public int MaskCapacityRows => capacityRows;

    /// <summary>Mask texels per unit of surface, both ways.</summary>
    public float TexelsPerUnit => texelsPerUnit;

    /// <summary>Half the band's width along the surface, in units at <see cref="radius"/>.</summary>
    public float HalfArc => halfAngle * Mathf.Deg2Rad * radius;

    /// <summary>The mask, <see cref="MaskWidth"/> bytes per row, rows along z from <see cref="ZStart"/>.</summary>
    public ReadOnlySpan<byte> Mask => mask.AsSpan(0, width * capacityRows);

    /// <summary>Grows whenever the whole mask was laid anew (the window then sends all of it).</summary>
    public int MaskVersion { get; private set; }

    /// <summary>
    /// Lays the band from <paramref name="from"/> to <paramref name="to"/> (local z) with fur standing everywhere,
    /// <paramref name="texels"/> mask texels per unit (fewer when the band would need more than <see cref="MaxRows"/>).
    /// </summary>
    public void Layout(float from, float to, float texels)
    {
        if (!(to > from)) throw new ArgumentException("The band must end after it starts.", nameof(to));
        if (!(texels > 0f)) throw new ArgumentOutOfRangeException(nameof(texels), "Texels per unit must be positive.");
        zStart = from;
        zEnd = to;
        texelsPerUnit = MathF.Min(texels, MaxRows / (to - from));
        width = Math.Max(4, ((int)MathF.Ceiling(2f * HalfArc * texelsPerUnit) + 3) / 4 * 4);
        rows = Math.Max(1, (int)MathF.Ceiling((to - from) * texelsPerUnit));
        if (width * rows > mask.Length || capacityRows < rows)
        {
            capacityRows = rows;
            mask = new byte[width * rows];
        }
        else
        {
            capacityRows = mask.Length / width;
        }
        mask.AsSpan(0, width * rows).Fill(255);
        mask.AsSpan(width * rows, width * capacityRows - width * rows).Clear();
        // The columns that round the width up lie off the band: bare, like everything off it.
        var (_, last) = BandColumns();
        for (var y = 0; y < rows; y++) mask.AsSpan(y * width + last, width - last).Clear();
        dirty = false;
        MaskVersion++;
    }

    /// <summary>The mask columns on the band: column 0 starts at its right edge (−<see cref="halfAngle"/>), and the last few may lie past its left one.</summary>
    private (int First, int Last) BandColumns() => (0, Math.Min(width, (int)MathF.Round(2f * HalfArc * texelsPerUnit)));

    /// <summary>How much fur stands at (<paramref name="z"/>, <paramref name="angleDegrees"/>): 1 untouched, 0 shaved or off the band.</summary>
    public float StandingAt(float z, float angleDegrees)
    {
        if (rows == 0) return 0f;
        var x = (int)MathF.Floor((angleDegrees * Mathf.Deg2Rad * radius + HalfArc) * texelsPerUnit);
        var y = (int)MathF.Floor((z - zStart) * texelsPerUnit);
        if (x < 0 || x >= width || y < 0 || y >= rows) return 0f;
        return mask[y * width + x] / 255f;
    }

    /// <summary>Share of the band's texels between <paramref name="from"/> and <paramref name="to"/> (local z) still fully standing.</summary>
    public float StandingShare(float from, float to)
    {
        var y0 = Math.Clamp((int)MathF.Floor((from - zStart) * texelsPerUnit), 0, rows);
        var y1 = Math.Clamp((int)MathF.Ceiling((to - zStart) * texelsPerUnit), 0, rows);
        var (first, last) = BandColumns();
        if (y1 <= y0 || last <= first) return 0f;
        var standing = 0;
        for (var y = y0; y < y1; y++)
        {
            foreach (var b in mask.AsSpan(y * width + first, last - first)) if (b == 255) standing++;
        }
        return standing / (float)((y1 - y0) * (last - first));
    }

    /// <summary>
    /// Cuts the path of a blade into the mask: the blade, <paramref name="halfWidth"/> units either side of its centre
    /// across the band and reaching from <paramref name="back"/> to <paramref name="front"/> units along z from it,
    /// moved in a straight line from <paramref name="from"/> to <paramref name="to"/> (each a local z and an angle in
    /// degrees). Everything it passed over is cleared, with the texels on its edges cleared by the share the blade
    /// covered, so the edge falls between texels where the blade's edge ran.
    /// </summary>
    public void Shave(Vector2 from, Vector2 to, float halfWidth, float back, float front)
    {
        if (rows == 0 || halfWidth <= 0f || front < back) return;
        var k = Mathf.Deg2Rad * radius;
        float s0 = from.Y * k, s1 = to.Y * k, z0 = from.X, z1 = to.X;
        var zLo = MathF.Min(z0, z1) + back;
        var zHi = MathF.Max(z0, z1) + front;
        var yFirst = Math.Max(0, (int)MathF.Floor((zLo - zStart) * texelsPerUnit - 0.5f));
        var yLast = Math.Min(rows - 1, (int)MathF.Ceiling((zHi - zStart) * texelsPerUnit - 0.5f));
        for (var y = yFirst; y <= yLast; y++)
        {
            var zc = zStart + (y + 0.5f) / texelsPerUnit;
            // The part of the move during which this row lies under the blade.
            float ta, tb;
            var dz = z1 - z0;
            if (MathF.Abs(dz) < 1e-6f)
            {
                if (zc < z0 + back || zc > z0 + front) continue;
                ta = 0f;
                tb = 1f;
            }
            else
            {
                ta = (zc - front - z0) / dz;
                tb = (zc - back - z0) / dz;
                if (ta > tb) (ta, tb) = (tb, ta);
                ta = MathF.Max(0f, ta);
                tb = MathF.Min(1f, tb);
                if (ta > tb) continue;
            }
            var sa = s0 + (s1 - s0) * ta;
            var sb = s0 + (s1 - s0) * tb;
            CutRow(y, MathF.Min(sa, sb) - halfWidth, MathF.Max(sa, sb) + halfWidth);
        }
    }

    private void CutRow(int y, float sLo, float sHi)
    {
        var half = HalfArc;
        var xa = Math.Max(0, (int)MathF.Floor((sLo + half) * texelsPerUnit));
        var xb = Math.Min(width - 1, (int)MathF.Floor((sHi + half) * texelsPerUnit));
        if (xb < xa) return;
        var row = y * width;
        for (var x = xa; x <= xb; x++)
        {
            var sc = (x + 0.5f) / texelsPerUnit - half;
            // How far inside the cut this texel's centre lies, in texels: half a texel or more clears it whole.
            var cover = Math.Clamp(MathF.Min(sc - sLo, sHi - sc) * texelsPerUnit + 0.5f, 0f, 1f);
            var keep = (byte)MathF.Round(255f * (1f - cover));
            if (keep < mask[row + x]) mask[row + x] = keep;
        }
        if (!dirty)
        {
            dirty = true;
            dirtyX0 = xa;
            dirtyX1 = xb;
            dirtyY0 = y;
            dirtyY1 = y;
        }
        else
        {
            dirtyX0 = Math.Min(dirtyX0, xa);
            dirtyX1 = Math.Max(dirtyX1, xb);
            dirtyY0 = Math.Min(dirtyY0, y);
            dirtyY1 = Math.Max(dirtyY1, y);
        }
    }

    /// <summary>
    /// The mask rectangle changed since the last call (x, y, width, height in texels, x and width in whole groups
    /// of four), and forgets it; false when nothing changed. For the renderer that keeps the mask on the GPU.
    /// </summary>
    public bool TakeDirty(out int x, out int y, out int w, out int h)
    {
        if (!dirty)
        {
            x = y = w = h = 0;
            return false;
        }
        dirty = false;
        x = dirtyX0 / 4 * 4;
        w = Math.Min(width, (dirtyX1 / 4 + 1) * 4) - x;
        y = dirtyY0;
        h = dirtyY1 - dirtyY0 + 1;
        return true;
    }

    internal override void EngineEnable() => RenderWorld.Add(this);

    internal override void EngineDisable() => RenderWorld.Remove(this);
}
