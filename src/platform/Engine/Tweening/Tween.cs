namespace Engine;

/// <summary>
/// A value animated over time. Created by <see cref="To(Func{float}, Action{float}, float, float)"/>, the
/// <c>Tween…</c> helpers on transforms and holders, or <see cref="Sequence"/>; it starts playing on the next tween
/// update (after Update, before LateUpdate), reads its start value when its delay has passed, and is killed
/// automatically once complete. A tween whose target object was destroyed stops without calling back.
/// </summary>
public abstract class Tween
{
    private float duration;
    private float delay;
    private float delayLeft;
    private float position;
    private int loops = 1;
    private LoopType loopType;
    private Ease ease = Ease.OutQuad;
    private bool started;
    private bool playing = true;
    private bool active = true;
    private bool complete;
    private bool realTime;
    private bool autoKill = true;
    private object? target;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;
    private TweenCompletionWait? completionWait;

    /// <summary>The sequence that drives this tween, or null when the tween system drives it.</summary>
    internal Sequence? parent;

    /// <summary>Registers the new tween with the tween system; it starts on the next tween update.</summary>
    /// <param name="duration">Seconds of one loop (negative counts as 0, which jumps to the end at once).</param>
    protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, duration);
        TweenSystem.Instance.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Seconds waited before the tween starts (see <see cref="SetDelay"/>).</summary>
    public float Delay => delay;

    /// <summary>The easing curve (<see cref="Ease.OutQuad"/> unless set).</summary>
    public Ease Ease => ease;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    /// <summary>How the next loop starts.</summary>
    public LoopType LoopType => loopType;

    /// <summary>The object the tween belongs to (see <see cref="SetTarget"/>), or null.</summary>
    public object? Target => target;

    /// <summary>False once the tween was killed or completed; it does nothing more.</summary>
    public bool IsActive => active;

    /// <summary>True while the tween runs: active, not paused, not complete.</summary>
    public bool IsPlaying => active && playing && !complete;

    /// <summary>True once the tween reached its end (and stays so for a tween kept with <see cref="SetAutoKill"/> false).</summary>
    public bool IsComplete => complete;

    /// <summary>True when the tween ignores <see cref="Time.timeScale"/>.</summary>
    public bool IsRealTime => realTime;

    /// <summary>Seconds played after the delay, across all loops.</summary>
    public float Elapsed => position;

    internal float LoopedDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    internal float FullDuration => delay + (loops < 0 ? duration : LoopedDuration);

    /// <summary>Tweens currently driven by the tween system (sequences count once).</summary>
    public static int ActiveCount => TweenSystem.Instance.Count;

    /// <summary>Tweens a float from the value <paramref name="getter"/> reads when the tween starts to <paramref name="endValue"/> over <paramref name="duration"/> seconds, calling <paramref name="setter"/> each frame. Both run on the main thread in the tween update (after <c>Update</c>, before <c>LateUpdate</c>).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a <see cref="Vector2"/> from the value read at start to <paramref name="endValue"/>; see <see cref="To(Func{float}, Action{float}, float, float)"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a <see cref="Vector3"/> from the value read at start to <paramref name="endValue"/>; see <see cref="To(Func{float}, Action{float}, float, float)"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Rotates along the shortest arc between the start and end rotation.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new ValueTween<Quaternion>(getter, setter, endValue, duration, static (a, b, t) => Quaternion.Slerp(a, b, t));

    /// <summary>Tweens a colour, alpha included, from the value read at start to <paramref name="endValue"/>; see <see cref="To(Func{float}, Action{float}, float, float)"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(getter, setter, endValue, duration, static (a, b, t) => Color.LerpUnclamped(a, b, t));

    /// <summary>A new empty sequence; fill it with Append / Join / Insert.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenSystem.Instance.KillTarget(target, complete);

    /// <summary>Kills every tween the tween system drives (the children of sequences with them); with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenSystem.Instance.KillAll(complete);

    /// <summary>Sets the easing curve; returns the tween for chaining.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (0 or more) before starting; the start value is read when the wait ends. Returns the tween.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        if (!started) delayLeft = delay;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1 forever); Yoyo plays every other loop backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>With <paramref name="ignoreTimeScale"/> the tween runs on unscaled time (menus while paused).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        realTime = ignoreTimeScale;
        return this;
    }

    /// <summary>
    /// With false the tween stays alive once complete, holding its end value, so <see cref="Restart"/> can play it
    /// again: an effect started by frequent events reuses one tween instead of making one per event.
    /// </summary>
    public Tween SetAutoKill(bool value)
    {
        autoKill = value;
        return this;
    }

    /// <summary>
    /// Plays the tween again from its start: a run still going first jumps to its end (a punch or shake comes home,
    /// OnComplete is called), then the start value is read afresh after the delay. Revives a killed or finished
    /// tween; a sequence's child is left to its sequence.
    /// </summary>
    public Tween Restart()
    {
        if (parent is not null) return this;
        if (active && started && !complete) ForceComplete();
        started = false;
        complete = false;
        position = 0f;
        delayLeft = delay;
        playing = true;
        if (!active)
        {
            active = true;
            TweenSystem.Instance.Add(this);
        }
        return this;
    }

    /// <summary>The object the tween belongs to: <see cref="KillTweensOf"/> finds it, and its destruction stops the tween.</summary>
    public Tween SetTarget(object? value)
    {
        target = value;
        return this;
    }

    /// <summary>Adds a callback for the moment the tween starts (after its delay, once its start value was read).</summary>
    public Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Adds a callback for every frame the tween writes its value.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Adds a callback for the moment the tween reaches its end (after the last loop), also on <see cref="Kill"/> with complete. Not called when the target was destroyed.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Adds a callback for the moment the tween is killed by <see cref="Kill"/>, <see cref="Complete"/> or <see cref="KillAll"/>; not called when it simply completes and is let go.</summary>
    public Tween OnKill(Action callback)
    {
        onKill += callback;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        playing = true;
        return this;
    }

    /// <summary>Holds the tween where it is; <see cref="Play"/> resumes it.</summary>
    public Tween Pause()
    {
        playing = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete && !this.complete) ForceComplete();
        Deactivate();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end, calls OnComplete and kills the tween.</summary>
    public void Complete() => Kill(true);

    /// <summary>A wait that lasts until the tween completes or is killed; for coroutines and executor routines.</summary>
    public CustomYieldInstruction WaitForCompletion() => completionWait ??= new TweenCompletionWait(this);

    private protected void SetDuration(float seconds) => duration = MathF.Max(0f, seconds);

    /// <summary>Reads the start value; called once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="t"/> (0 start, 1 end, beyond for overshoot).</summary>
    protected abstract void Apply(float t);

    /// <summary>One frame of the tween system.</summary>
    internal void Advance(float dt)
    {
        if (!active || !playing) return;
        if (complete)
        {
            // A kept tween lets go once its target is destroyed.
            if (IsTargetGone) Deactivate();
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        GotoPosition(position + dt);
    }

    /// <summary>Moves to <paramref name="p"/> seconds after the delay; sequences call it for their children.</summary>
    internal void GotoPosition(float p)
    {
        if (!active) return;
        if (IsTargetGone)
        {
            Deactivate();
            return;
        }
        var end = LoopedDuration;
        if (p < 0f) p = 0f;
        var finished = p >= end;
        if (finished) p = end;
        // A finished child of a sequence is left alone so later children may drive the same property.
        if (complete && finished) return;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
            if (!active) return;
        }
        complete = false;
        position = p;
        Render(p);
        onUpdate?.Invoke();
        if (!finished || !active) return;
        complete = true;
        onComplete?.Invoke();
        if (parent is null && autoKill) Deactivate();
    }

    /// <summary>Resets a sequence child that the sequence moved back before its start (a new loop).</summary>
    internal void Rewind()
    {
        if (!started || !active) return;
        complete = false;
        position = 0f;
        Render(0f);
    }

    internal bool HasStarted => started;

    private void Render(float p)
    {
        float t;
        if (duration <= 0f)
        {
            t = 1f;
        }
        else
        {
            var loop = (int)(p / duration);
            var local = p - loop * duration;
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                local = duration;
            }
            if (loopType == LoopType.Yoyo && (loop & 1) == 1) local = duration - local;
            t = local / duration;
        }
        Apply(EaseCurves.Evaluate(ease, t));
    }

    private void ForceComplete()
    {
        if (IsTargetGone) return;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
        }
        if (loops >= 0)
        {
            position = LoopedDuration;
            Render(position);
        }
        else
        {
            Apply(1f);
        }
        onUpdate?.Invoke();
        complete = true;
        onComplete?.Invoke();
    }

    /// <summary>Stops the tween for good; subclasses stop what they drive too.</summary>
    protected virtual void Deactivate()
    {
        active = false;
        playing = false;
    }

    private bool IsTargetGone => target is Object o && !Object.IsAlive(o);
}
