/// <summary>
/// Draws the collected-hair bundle as a ball that grows with the score. The bundle's own scale stays the rules'
/// (its local height is score × 0.01); this node undoes that stretch, so what is seen is round: a ball whose
/// volume grows with the hairs collected, resting on the bundle's origin, and nothing while none are.
/// </summary>
public class HairBall : MonoBehaviour
{
    /// <summary>The bundle whose local height is the score × 0.01.</summary>
    public Transform bundle = null!;

    /// <summary>Diameter of the ball with one hair collected, and how much it grows with the cube root of the count.</summary>
    public float baseDiameter = 0.18f;

    public float growth = 0.07f;

    public float maxDiameter = 0.7f;

    private float shownHeight = -1f;

    /// <summary>The ball's diameter for a count of hairs; 0 for none.</summary>
    public float DiameterFor(float hairs) =>
        hairs <= 0.5f ? 0f : MathF.Min(maxDiameter, baseDiameter + growth * MathF.Cbrt(hairs));

    private void LateUpdate()
    {
        var height = bundle.localScale.Y;
        if (height == shownHeight) return;
        shownHeight = height;
        var t = transform;
        var diameter = DiameterFor(height * 100f);
        if (diameter <= 0f || height <= 1e-4f)
        {
            t.localScale = Vector3.Zero;
            return;
        }
        t.localScale = new Vector3(diameter, diameter / height, diameter);
        t.localPosition = new Vector3(0f, diameter * 0.5f / height, 0f);
    }
}
