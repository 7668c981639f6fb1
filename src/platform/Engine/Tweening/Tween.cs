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

    protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, duration);
        TweenSystem.Instance.Add(this);
    }

    public float Duration => duration;

    public float Delay => delay;

    public Ease Ease => ease;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public object? Target => target;

    /// <summary>False once the tween was killed or completed; it does nothing more.</summary>
    public bool IsActive => active;

    public bool IsPlaying => active && playing && !complete;

    public bool IsComplete => complete;

    /// <summary>True when the tween ignores <see cref="Time.timeScale"/>.</summary>
    public bool IsRealTime => realTime;

    /// <summary>Seconds played after the delay, across all loops.</summary>
    public float Elapsed => position;

    internal float LoopedDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    internal float FullDuration => delay + (loops < 0 ? duration : LoopedDuration);

    /// <summary>Tweens currently driven by the tween system (sequences count once).</summary>
    public static int ActiveCount => TweenSystem.Instance.Count;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Rotates along the shortest arc between the start and end rotation.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new ValueTween<Quaternion>(getter, setter, endValue, duration, static (a, b, t) => Quaternion.Slerp(a, b, t));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(getter, setter, endValue, duration, static (a, b, t) => Color.LerpUnclamped(a, b, t));

    /// <summary>A new empty sequence; fill it with Append / Join / Insert.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenSystem.Instance.KillTarget(target, complete);

    public static int KillAll(bool complete = false) => TweenSystem.Instance.KillAll(complete);

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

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

    public Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public Tween OnKill(Action callback)
    {
        onKill += callback;
        return this;
    }

    public Tween Play()
    {
        playing = true;
        return this;
    }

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

    protected virtual void Deactivate()
    {
        active = false;
        playing = false;
    }

    private bool IsTargetGone => target is Object o && !Object.IsAlive(o);
}
