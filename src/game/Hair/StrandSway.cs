/// <summary>
/// Sways every standing hair at once by bending the tip of their shared strand mesh: one tiny mesh update per
/// frame instead of thousands of transform changes. Each hair has its own yaw, so the common bend points a
/// different way on each and the patch ripples rather than leaning as one. The mesh's bounds are set once to
/// the whole sway's reach, so the thousands of renderers that share it keep their world bounds from frame to frame.
/// </summary>
public class StrandSway : MonoBehaviour
{
    public Mesh? mesh;

    /// <summary>Largest sideways travel of the tip, in strand heights.</summary>
    public float amplitude = 0.12f;

    public float speed = 2.2f;

    private Vector3[] rest = System.Array.Empty<Vector3>();
    private Vector3[] bent = System.Array.Empty<Vector3>();

    private void Start()
    {
        if (mesh is null) return;
        rest = mesh.vertices;
        bent = new Vector3[rest.Length];
        mesh.bounds = SwayReach(rest, amplitude);
    }

    /// <summary>The box the vertices stay in for any phase: the tip offset reaches ±amplitude along x and ±0.6·amplitude along z, scaled by the height squared.</summary>
    public static Bounds SwayReach(Vector3[] rest, float amplitude)
    {
        if (rest.Length == 0) return default;
        var lo = rest[0];
        var hi = rest[0];
        var reach = new Vector3(1f, 0f, 0.6f) * MathF.Abs(amplitude);
        foreach (var v in rest)
        {
            var r = reach * (v.Y * v.Y);
            lo = Vector3.Min(lo, v - r);
            hi = Vector3.Max(hi, v + r);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        return b;
    }

    private void Update()
    {
        if (mesh is null || rest.Length == 0) return;
        var t = Time.time * speed;
        var offset = new Vector3(MathF.Sin(t), 0f, MathF.Sin(t * 0.73f + 1.3f) * 0.6f) * amplitude;
        for (var i = 0; i < rest.Length; i++)
        {
            // Height 0 is the root and stays put; the bend grows with the square of the height, like a real strand.
            var h = rest[i].Y;
            bent[i] = rest[i] + offset * (h * h);
        }
        mesh.SetVerticesKeepBounds(bent);
    }
}
