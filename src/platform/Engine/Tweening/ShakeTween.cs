namespace Engine;

/// <summary>
/// Jumps between random offsets around the start, <c>vibrato</c> per second. Each new direction is the opposite
/// of the last one turned by up to <c>randomness</c> degrees; with fadeOut the strength falls to zero at the end.
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3[] points = [];

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(getter, setter, duration)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
    }

    protected override void Prepare()
    {
        var segments = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        // A restarted shake reuses its points (same duration and vibrato, so the same count).
        if (points.Length != segments + 1) points = new Vector3[segments + 1];
        else Array.Clear(points);
        var dir = Random.onUnitSphere;
        for (var i = 1; i < segments; i++)
        {
            if (i > 1)
            {
                var axis = Random.onUnitSphere;
                var turn = Quaternion.CreateFromAxisAngle(axis, Random.Range(-randomness, randomness) * Mathf.Deg2Rad);
                dir = Vector3.Normalize(Vector3.Transform(-dir, turn));
            }
            var scale = fadeOut ? 1f - i / (float)segments : 1f;
            points[i] = dir * strength * scale;
        }
    }

    protected override Vector3 Offset(float t)
    {
        var segments = points.Length - 1;
        var f = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)f, segments - 1);
        return Vector3.Lerp(points[i], points[i + 1], f - i);
    }
}
