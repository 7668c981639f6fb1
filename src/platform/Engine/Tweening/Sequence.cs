namespace Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Tweens placed in a sequence are
/// driven by it (not by the tween system); each reads its start value when the timeline first reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Placed> children = new();
    private readonly List<PlacedCallback> callbacks = new();
    private float length;
    private float lastStart;
    private float lastTime;

    /// <summary>An empty sequence with a linear ease over its whole timeline; it starts on the next tween update like any tween, so fill it in the same frame.</summary>
    public Sequence()
        : base(0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Length of one pass of the timeline, in seconds.</summary>
    public float TimelineLength => length;

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the tween appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Shifts everything placed so far by the tween's length and places it at the start.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.FullDuration);
        return Place(0f, tween);
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="atPosition"/> seconds on the timeline (0 or more), overlapping whatever is there; the timeline grows if the tween ends later.</summary>
    /// <exception cref="ArgumentException">The tween is this sequence, belongs to another sequence, has already started, or loops forever.</exception>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        return Place(MathF.Max(0f, atPosition), tween);
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        length += MathF.Max(0f, seconds);
        SetLength(length);
        return this;
    }

    /// <summary>Shifts everything placed so far later by <paramref name="seconds"/>, leaving a gap at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    /// <summary>Calls <paramref name="callback"/> once per pass when the timeline reaches <paramref name="atPosition"/> seconds (again on every loop).</summary>
    /// <exception cref="ArgumentNullException"><paramref name="callback"/> is null.</exception>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callbacks.Add(new PlacedCallback(MathF.Max(0f, atPosition), callback));
        if (atPosition > length) SetLength(atPosition);
        return this;
    }

    /// <inheritdoc/>
    protected override void Begin()
    {
    }

    /// <inheritdoc/>
    protected override void Apply(float t)
    {
        var time = t * length;
        if (time < lastTime)
        {
            // A new loop (or a yoyo pass): children behind the playhead go back to their start, last first.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var c = children[i];
                if (time < c.at + c.tween.Delay) c.tween.Rewind();
                else c.tween.GotoPosition(time - c.at - c.tween.Delay);
            }
            for (var i = 0; i < callbacks.Count; i++)
            {
                if (callbacks[i].at > time) callbacks[i] = callbacks[i] with { fired = false };
            }
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                var local = time - c.at - c.tween.Delay;
                if (local < 0f) continue;
                c.tween.GotoPosition(local);
            }
        }
        lastTime = time;
        for (var i = 0; i < callbacks.Count; i++)
        {
            var cb = callbacks[i];
            if (cb.fired || time < cb.at) continue;
            callbacks[i] = cb with { fired = true };
            cb.callback();
            if (!IsActive) return;
        }
    }

    /// <summary>Stops the sequence and kills every tween in it.</summary>
    protected override void Deactivate()
    {
        base.Deactivate();
        for (var i = 0; i < children.Count; i++) children[i].tween.Kill();
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("A tween that already started cannot be placed in a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops forever cannot be placed in a sequence.", nameof(tween));
        tween.parent = this;
    }

    private Sequence Place(float at, Tween tween)
    {
        children.Add(new Placed(at, tween));
        lastStart = at;
        var end = at + tween.FullDuration;
        if (end > length) SetLength(end);
        return this;
    }

    private void Shift(float by)
    {
        if (by <= 0f) return;
        for (var i = 0; i < children.Count; i++) children[i] = children[i] with { at = children[i].at + by };
        for (var i = 0; i < callbacks.Count; i++) callbacks[i] = callbacks[i] with { at = callbacks[i].at + by };
        lastStart += by;
        SetLength(length + by);
    }

    private void SetLength(float value)
    {
        length = value;
        SetDuration(value);
    }

    private readonly record struct Placed(float at, Tween tween);

    private readonly record struct PlacedCallback(float at, Action callback, bool fired = false);
}
