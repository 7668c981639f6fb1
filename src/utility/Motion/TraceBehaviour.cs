/// <summary>
/// A pooled object that bursts out in a random direction and then accelerates toward a target, damped every
/// frame, and reports its arrival (the flying-reward effect). The tasks run on the shared host, so they keep
/// going whatever happens to the object's parents.
/// </summary>
public class TraceBehaviour : PoolableObject
{
    private const float MinDelta = 0.00001f;

    [SerializeField] private Vector2 explodeForceRandomRange = new(0.1f, 0.2f);
    [SerializeField] private float acc = 1f;
    [SerializeField] private float acc_ad = 2f;
    [SerializeField] private bool is2D;
    [SerializeField] private float destroyRange = 0.5f;
    [SerializeField] private float smoothFactor = 0.1f;
    private float currentAcc;

    /// <summary>Speed range (min, max) of the initial burst, in units per frame.</summary>
    public Vector2 ExplodeForceRandomRange
    {
        get => explodeForceRandomRange;
        set => explodeForceRandomRange = value;
    }

    /// <summary>Initial acceleration toward the target.</summary>
    public float Acc
    {
        get => acc;
        set => acc = value;
    }

    /// <summary>Growth of the acceleration per second.</summary>
    public float AccAd
    {
        get => acc_ad;
        set => acc_ad = value;
    }

    /// <summary>Burst and motion stay in the XY plane.</summary>
    public bool Is2D
    {
        get => is2D;
        set => is2D = value;
    }

    /// <summary>How close to the target, in world units (times the screen height for relative speeds), counts as arrived: the trace then ends and reports; 0.5 by default.</summary>
    public float DestroyRange
    {
        get => destroyRange;
        set => destroyRange = value;
    }

    /// <summary>Share of the velocity lost per 60 frames' worth of time.</summary>
    public float SmoothFactor
    {
        get => smoothFactor;
        set => smoothFactor = value;
    }

    /// <summary>Homes in on a moving transform; <paramref name="onEnd"/> gets this object and the target's final position.</summary>
    public Coroutine? StartTrace(Transform target, Action<GameObject, Vector3> onEnd) =>
        CoroutineManager.Instance?.StartCoroutine(Flight(target, onEnd));

    /// <summary>
    /// As <see cref="StartTrace(Transform, Action{GameObject, Vector3})"/>, for a caller that keeps no handle: the
    /// flight's coroutine handle is reused once it lands, so a stream of flights makes no garbage. False when no
    /// coroutine manager runs (or it is inactive): nothing flies.
    /// </summary>
    public bool RunTrace(Transform target, Action<GameObject, Vector3> onEnd) =>
        CoroutineManager.Instance is { } manager && manager.RunCoroutine(Flight(target, onEnd));

    private HomingRoutine Flight(Transform target, Action<GameObject, Vector3> onEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        var v = PlanarDirection() * Random.Range(explodeForceRandomRange.X, explodeForceRandomRange.Y);
        currentAcc = acc;
        return Routine().Begin(null, target, v, 1f, false, onEnd);
    }

    /// <summary>
    /// Homes in on a fixed point. With <paramref name="isRelitiveSpeed"/> speeds, acceleration and the crossing
    /// range are scaled by the screen height in pixels (for targets given in screen units).
    /// </summary>
    public Coroutine? StartTrace(Vector3 target, Action<GameObject, Vector3> onEnd, bool isRelitiveSpeed)
    {
        float l = isRelitiveSpeed ? Screen.height : 1f;
        var direction = is2D ? PlanarDirection() : Random.onUnitSphere;
        var v = direction * Random.Range(explodeForceRandomRange.X, explodeForceRandomRange.Y) * l;
        currentAcc = acc * l;
        return CoroutineManager.Instance?.StartCoroutine(Routine().Begin(target, null, v, l, is2D, onEnd));
    }

    private HomingRoutine? routine;

    /// <summary>
    /// The object's own homing routine, reused from flight to flight (a pooled bit flies again and again without
    /// making garbage); a second flight started while one is still going gets a routine of its own.
    /// </summary>
    private HomingRoutine Routine()
    {
        if (routine is null || routine.InUse) routine = new HomingRoutine(this);
        return routine;
    }

    /// <summary>
    /// One homing flight, step by step: each frame re-read the target (a transform's position, or the fixed
    /// point), accelerate toward it in x and y, damp, move; finish on crossing it within range or when the gap no
    /// longer exceeds the step; place the object on the target, wait a frame, report.
    /// </summary>
    private sealed class HomingRoutine : IEnumerator
    {
        private readonly TraceBehaviour owner;
        private Transform? follow;
        private Vector3 point;
        private Vector3 last;
        private Vector3 v;
        private float l;
        private bool planar;
        private Action<GameObject, Vector3>? onEnd;
        private bool? side;
        private bool arrived;
        private Vector3 target;
        private float distance;
        private int stage;

        public HomingRoutine(TraceBehaviour owner) => this.owner = owner;

        public bool InUse => stage is Flying or Landing;

        private const int Flying = 1;
        private const int Landing = 2;
        private const int Done = 3;
        private bool resumed;

        public HomingRoutine Begin(Vector3? fixedPoint, Transform? moving, Vector3 velocity, float scale, bool keepPlanar, Action<GameObject, Vector3> report)
        {
            follow = moving;
            point = fixedPoint ?? Vector3.Zero;
            last = moving is not null ? moving.position : point;
            v = velocity;
            l = scale;
            planar = keepPlanar;
            onEnd = report;
            side = null;
            arrived = false;
            target = Vector3.Zero;
            distance = 0f;
            resumed = false;
            stage = Flying;
            return this;
        }

        public object? Current => null;

        public void Reset() => throw new NotSupportedException();

        private bool TargetAlive => follow is null || Object.IsAlive(follow);

        private Vector3 ReadTarget()
        {
            if (follow is null) return point;
            last = follow.position;
            return last;
        }

        public bool MoveNext()
        {
            switch (stage)
            {
                case Flying: return Fly();
                case Landing:
                    {
                        // Released before reporting: the report may send this object straight into a new flight.
                        stage = Done;
                        var report = onEnd;
                        Release();
                        if (Object.IsAlive(owner)) report?.Invoke(owner.gameObject, target);
                        return false;
                    }
                default:
                    return false;
            }
        }

        private bool Fly()
        {
            if (resumed)
            {
                resumed = false;
                if (!(distance > v.Length()) || !(distance > owner.destroyRange))
                {
                    arrived = true;
                    return Land();
                }
            }
            if (!Object.IsAlive(owner))
            {
                stage = Done;
                Release();
                return false;
            }
            if (!TargetAlive)
            {
                if (follow is not null) target = last;
                return Land();
            }
            target = ReadTarget();
            var t = owner.transform;
            var position = t.position;
            var delta = new Vector3(target.X - position.X, target.Y - position.Y, 0f);
            distance = delta.Length();
            var dt = Time.deltaTime;

            owner.currentAcc += dt * owner.acc_ad * l;
            if (distance > MinDelta) v += delta / distance * dt * owner.currentAcc;
            v *= MathF.Pow(1f - owner.smoothFactor, dt * 60f);
            if (planar) v.Z = 0f;
            t.position = position + v;

            var positive = delta.X >= 0f;
            if (side is null)
            {
                side = positive;
            }
            else if (side != positive)
            {
                // Crossed the target in x: close enough counts as arrived, otherwise turn back and keep homing.
                if (distance < owner.destroyRange * l)
                {
                    arrived = true;
                    return Land();
                }
                side = positive;
            }
            resumed = true;
            return true;
        }

        /// <summary>Places the object on the target when it arrived, then waits the frame before reporting.</summary>
        private bool Land()
        {
            if (arrived && Object.IsAlive(owner))
            {
                if (TargetAlive) target = ReadTarget();
                owner.transform.position = target;
            }
            stage = Landing;
            return true;
        }

        private void Release()
        {
            follow = null;
            onEnd = null;
        }
    }

    private static Vector3 PlanarDirection()
    {
        var theta = Random.Range(0f, MathF.PI * 2f);
        return new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
    }
}
