/*
 * Interpolates from a start value captured in Begin to a fixed end, handing each result to the
 * setter whenever Apply runs.
 */
namespace Engine;

/// <summary>Tweens one value from what the getter reads at start to a fixed end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>
    /// Has to run before the first Apply, since start is default(T) until then; later outside
    /// changes to the value don't move it.
    /// </summary>
    protected override void Begin() => start = getter();

    protected override void Apply(float t) => setter(lerp(start, end, t));
}
