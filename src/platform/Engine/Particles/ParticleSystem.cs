namespace Engine;

/// <summary>
/// Particles simulated in world space by the engine (headless too): bursts with <see cref="Emit"/> or timed bursts,
/// continuous emission while playing, a sphere / hemisphere / cone / box start shape, gravity, per-particle
/// random lifetime, speed, size and colour. The renderer reads the live particles through the spans. Storage grows
/// to what is emitted, capped by <see cref="MainModule.maxParticles"/>; small effects get all of it when enabled, so
/// a burst during play allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    /// <summary>Effects this small take their whole storage when enabled (level start), not at their first burst.</summary>
    private const int PreallocatedCapacity = 128;

    internal float duration = 5f;
    internal bool loop = true;
    internal bool playOnAwake = true;
    internal MinMaxCurve startLifetime = 5f;
    internal MinMaxCurve startSpeed = 5f;
    internal MinMaxCurve startSize = 1f;
    internal MinMaxGradient startColor = Color.white;
    internal MinMaxCurve gravityModifier = 0f;
    internal float simulationSpeed = 1f;
    internal bool useUnscaledTime;
    internal float strandWidth;
    internal bool emissionEnabled = true;
    internal MinMaxCurve rateOverTime = 10f;
    internal Burst[] bursts = [];
    internal bool shapeEnabled = true;
    internal ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    internal float shapeRadius = 1f;
    internal float shapeAngle = 25f;
    internal Vector3 shapeScale = Vector3.One;
    internal int capacity = 1000;

    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private Color[] colors = [];
    private float[] sizes = [];
    private float[] ages = [];
    private float[] lifetimes = [];
    private float[] gravities = [];
    private int count;
    internal bool simulating;
    internal bool listedLive;

    private bool emitting;
    private bool finishing;
    private bool paused;
    private bool everControlled;
    private float cycleTime;
    private float emitDebt;
    private uint rng;

    /// <summary>Components are made with <see cref="GameObject.AddComponent{T}"/>; the random picks are seeded from the instance id.</summary>
    public ParticleSystem()
    {
        rng = (uint)GetInstanceID() * 2654435761u | 1u;
    }

    /// <summary>The main settings (cycle, lifetime, speed, size, colour, gravity, maximum); a view that writes straight through.</summary>
    public MainModule main => new(this);

    /// <summary>The emission settings (rate and bursts); a view that writes straight through.</summary>
    public EmissionModule emission => new(this);

    /// <summary>The start-shape settings; a view that writes straight through.</summary>
    public ShapeModule shape => new(this);

    /// <summary>True while emitting, and after a non-looping cycle ended until its last particle dies.</summary>
    public bool isPlaying => !paused && (emitting || finishing && count > 0);

    /// <summary>True while the system emits (playing and not paused).</summary>
    public bool isEmitting => emitting && !paused;

    /// <summary>True after <see cref="Pause"/>, until <see cref="Play()"/> or <see cref="Stop()"/>.</summary>
    public bool isPaused => paused;

    /// <summary>True when nothing is emitted, nothing is alive and the system is not paused.</summary>
    public bool isStopped => !emitting && !paused && count == 0;

    /// <summary>True while the system emits or has live particles: wait for false before destroying a one-shot effect.</summary>
    public bool IsAlive() => emitting || count > 0;

    /// <summary>Nothing to step until it is played again: not emitting, no live particles, no pending play-on-awake.</summary>
    internal bool IsIdle => (paused || !emitting && count == 0) && (everControlled || !playOnAwake);

    /// <summary>The number of live particles.</summary>
    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Seeds the random picks (start positions, ranges) so a run repeats exactly.</summary>
    public uint randomSeed
    {
        get => rng;
        set => rng = value == 0 ? 1u : value;
    }

    /// <summary>The live particles' world positions; valid until the next simulation step.</summary>
    public ReadOnlySpan<Vector3> particlePositions => positions.AsSpan(0, count);

    /// <summary>The live particles' velocities in world units per second.</summary>
    public ReadOnlySpan<Vector3> particleVelocities => velocities.AsSpan(0, count);

    /// <summary>The live particles' colours.</summary>
    public ReadOnlySpan<Color> particleColors => colors.AsSpan(0, count);

    /// <summary>The live particles' sizes (edge length in world units).</summary>
    public ReadOnlySpan<float> particleSizes => sizes.AsSpan(0, count);

    /// <summary>Seconds each live particle has left.</summary>
    public float GetRemainingLifetime(int index) => lifetimes[index] - ages[index];

    /// <summary>Starts emitting from the start of a cycle, or resumes a paused system where it was; does nothing when already playing. The simulation runs after <c>Update</c> each frame.</summary>
    public void Play()
    {
        everControlled = true;
        WakeSimulation();
        if (paused)
        {
            paused = false;
            return;
        }
        if (emitting) return;
        emitting = true;
        finishing = false;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>As <see cref="Play()"/>; there are no child systems.</summary>
    public void Play(bool withChildren) => Play();

    /// <summary>Freezes the system: no emission and the particles stop moving until <see cref="Play()"/>.</summary>
    public void Pause()
    {
        everControlled = true;
        paused = true;
    }

    /// <summary>Stops emitting; live particles keep flying until their lifetime ends.</summary>
    public void Stop() => Stop(true, ParticleSystemStopBehavior.StopEmitting);

    /// <summary>Stops emitting and, with <see cref="ParticleSystemStopBehavior.StopEmittingAndClear"/>, removes the live particles at once.</summary>
    /// <param name="withChildren">Ignored: there are no child systems.</param>
    /// <param name="behavior">Whether live particles stay or go.</param>
    public void Stop(bool withChildren, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        everControlled = true;
        emitting = false;
        finishing = false;
        paused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
    }

    /// <summary>Removes every live particle at once; emission goes on if playing.</summary>
    public void Clear() => count = 0;

    /// <summary>As <see cref="Clear()"/>; there are no child systems.</summary>
    public void Clear(bool withChildren) => Clear();

    /// <summary>Emits <paramref name="emitCount"/> particles now, playing or not; beyond the maximum they are dropped.</summary>
    public void Emit(int emitCount)
    {
        EnsureStorage(Math.Min(capacity, count + Math.Max(0, emitCount)));
        WakeSimulation();
        for (var i = 0; i < emitCount && count < capacity; i++) Spawn();
        if (count > 0) RenderWorld.ListLive(this);
    }

    internal override void EngineEnable()
    {
        RenderWorld.Add(this);
        if (count > 0) RenderWorld.ListLive(this);
        EngineLoop.GetSystem<ParticleSimulation>().Wake(this);
        if (capacity <= PreallocatedCapacity) EnsureStorage(capacity);
    }

    internal override void EngineDisable()
    {
        RenderWorld.Remove(this);
        // A disabled effect stops and loses its particles, as an object switched off does.
        emitting = false;
        finishing = false;
        count = 0;
        everControlled = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component source, CloneMap map)
    {
        var s = (ParticleSystem)source;
        duration = s.duration;
        loop = s.loop;
        playOnAwake = s.playOnAwake;
        startLifetime = s.startLifetime;
        startSpeed = s.startSpeed;
        startSize = s.startSize;
        startColor = s.startColor;
        gravityModifier = s.gravityModifier;
        simulationSpeed = s.simulationSpeed;
        useUnscaledTime = s.useUnscaledTime;
        strandWidth = s.strandWidth;
        emissionEnabled = s.emissionEnabled;
        rateOverTime = s.rateOverTime;
        bursts = (Burst[])s.bursts.Clone();
        shapeEnabled = s.shapeEnabled;
        shapeType = s.shapeType;
        shapeRadius = s.shapeRadius;
        shapeAngle = s.shapeAngle;
        shapeScale = s.shapeScale;
        capacity = s.capacity;
    }

    private void WakeSimulation()
    {
        if (renderSlot >= 0 && !simulating) EngineLoop.GetSystem<ParticleSimulation>().Wake(this);
    }

    internal void SetCapacity(int value)
    {
        capacity = Math.Max(0, value);
        if (count > capacity) count = capacity;
        if (positions.Length != 0 && positions.Length < capacity) Grow(capacity);
        // A small maximum set on an enabled effect (as builders do right after adding it) takes its storage now too.
        else if (renderSlot >= 0 && capacity <= PreallocatedCapacity) EnsureStorage(capacity);
    }

    /// <summary>One simulation step: emission, then ageing and motion of every live particle.</summary>
    internal void Simulate(float scaledDelta, float unscaledDelta)
    {
        if (!everControlled && playOnAwake)
        {
            everControlled = true;
            Play();
        }
        if (paused) return;
        var dt = (useUnscaledTime ? unscaledDelta : scaledDelta) * simulationSpeed;
        if (dt <= 0f) return;
        if (emitting) EmitOverTime(dt);
        Advance(dt);
        if (finishing && count == 0) finishing = false;
    }

    private void EmitOverTime(float dt)
    {
        var start = cycleTime;
        var end = start + dt;
        if (emissionEnabled)
        {
            FireBursts(start, MathF.Min(end, duration));
            var rate = rateOverTime.Evaluate(NextFloat());
            emitDebt += rate * MathF.Min(dt, MathF.Max(0f, duration - start));
            var n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        cycleTime = end;
        if (cycleTime < duration) return;
        if (loop)
        {
            cycleTime -= duration;
            // Rounding can leave a sliver of the next cycle; the burst at its start belongs to the next step.
            if (cycleTime < 1e-5f) cycleTime = 0f;
            else if (emissionEnabled) FireBursts(0f, cycleTime);
        }
        else
        {
            emitting = false;
            finishing = true;
            cycleTime = duration;
        }
    }

    /// <summary>Bursts whose time lies in [from, to) of the cycle; the steps tile the cycle, so each fires once per cycle.</summary>
    private void FireBursts(float from, float to)
    {
        for (var i = 0; i < bursts.Length; i++)
        {
            var t = bursts[i].time;
            if (t >= from && t < to) Emit(bursts[i].count);
        }
    }

    private void Advance(float dt)
    {
        var i = 0;
        while (i < count)
        {
            ages[i] += dt;
            if (ages[i] >= lifetimes[i])
            {
                count--;
                positions[i] = positions[count];
                velocities[i] = velocities[count];
                colors[i] = colors[count];
                sizes[i] = sizes[count];
                ages[i] = ages[count];
                lifetimes[i] = lifetimes[count];
                gravities[i] = gravities[count];
                continue;
            }
            velocities[i].Y -= Gravity * gravities[i] * dt;
            positions[i] += velocities[i] * dt;
            i++;
        }
    }

    private void Spawn()
    {
        ShapePoint(out var localPos, out var localDir);
        var t = transform;
        var i = count++;
        positions[i] = t.TransformPoint(localPos);
        var dir = t.TransformDirection(localDir);
        velocities[i] = dir * startSpeed.Evaluate(NextFloat());
        colors[i] = startColor.Evaluate(NextFloat());
        sizes[i] = startSize.Evaluate(NextFloat());
        ages[i] = 0f;
        lifetimes[i] = MathF.Max(1e-3f, startLifetime.Evaluate(NextFloat()));
        gravities[i] = gravityModifier.Evaluate(NextFloat());
    }

    private void ShapePoint(out Vector3 pos, out Vector3 dir)
    {
        if (!shapeEnabled)
        {
            pos = Vector3.Zero;
            dir = Vector3.UnitZ;
            return;
        }
        switch (shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    dir = RandomUnitVector();
                    if (shapeType == ParticleSystemShapeType.Hemisphere) dir.Z = MathF.Abs(dir.Z);
                    pos = dir * (shapeRadius * MathF.Cbrt(NextFloat()));
                    return;
                }
            case ParticleSystemShapeType.Box:
                {
                    pos = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, NextFloat() - 0.5f) * shapeScale;
                    dir = Vector3.UnitZ;
                    return;
                }
            default:
                {
                    // A disc of the given radius at the base; particles leave at up to the cone angle, more towards the rim.
                    var a = NextFloat() * MathF.PI * 2f;
                    var r = MathF.Sqrt(NextFloat());
                    var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    pos = radial * (r * shapeRadius);
                    var tilt = MathF.Tan(shapeAngle * (MathF.PI / 180f)) * r;
                    dir = Vector3.Normalize(Vector3.UnitZ + radial * tilt);
                    return;
                }
        }
    }

    private Vector3 RandomUnitVector()
    {
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private float NextFloat()
    {
        // xorshift32: cheap, allocation-free and independent of the game's random sequence.
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }

    private void EnsureStorage(int needed)
    {
        if (positions.Length >= needed) return;
        // Doubling keeps continuous emitters to a few resizes; bursts of thousands of hair snips stay small.
        Grow(Math.Min(capacity, Math.Max(needed, Math.Max(8, positions.Length * 2))));
    }

    private void Grow(int size)
    {
        Array.Resize(ref positions, size);
        Array.Resize(ref velocities, size);
        Array.Resize(ref colors, size);
        Array.Resize(ref sizes, size);
        Array.Resize(ref ages, size);
        Array.Resize(ref lifetimes, size);
        Array.Resize(ref gravities, size);
    }
}
