/// <summary>
/// Sways every standing hair at once by bending the tip of their shared strand mesh: one tiny mesh update per
/// frame instead of thousands of transform changes. Each hair has its own yaw, so the common bend points a
/// different way on each and the patch ripples rather than leaning as one.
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
        mesh.vertices = bent;
    }
}
