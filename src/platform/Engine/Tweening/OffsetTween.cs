namespace Engine;

/// <summary>
/// Base of shakes and punches: the value moves around its start by an offset that is zero at both ends,
/// so the tween always comes back to where it started.
/// </summary>
internal abstract class OffsetTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 start;

    protected OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        SetEase(Ease.Linear);
    }

    protected sealed override void Begin()
    {
        start = getter();
        Prepare();
    }

    protected sealed override void Apply(float t) => setter(t >= 1f ? start : start + Offset(t));

    /// <summary>Called once at start, before the first offset is asked for.</summary>
    protected virtual void Prepare()
    {
    }

    protected abstract Vector3 Offset(float t);
}
