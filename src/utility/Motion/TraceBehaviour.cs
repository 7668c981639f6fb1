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

    /// <summary>Arrival distance.</summary>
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
    public Coroutine? StartTrace(Transform target, Action<GameObject, Vector3> onEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        return CoroutineManager.Instance?.StartCoroutine(TraceTask(target, onEnd));
    }

    /// <summary>
    /// Homes in on a fixed point. With <paramref name="isRelitiveSpeed"/> speeds, acceleration and the crossing
    /// range are scaled by the screen height in pixels (for targets given in screen units).
    /// </summary>
    public Coroutine? StartTrace(Vector3 target, Action<GameObject, Vector3> onEnd, bool isRelitiveSpeed)
    {
        return CoroutineManager.Instance?.StartCoroutine(TraceTask(target, onEnd, isRelitiveSpeed));
    }

    private IEnumerator TraceTask(Vector3 target, Action<GameObject, Vector3> onEnd, bool isRelitiveSpeed)
    {
        float l = isRelitiveSpeed ? Screen.height : 1f;
        var direction = is2D ? PlanarDirection() : Random.onUnitSphere;
        var v = direction * Random.Range(explodeForceRandomRange.X, explodeForceRandomRange.Y) * l;
        currentAcc = acc * l;
        return Homing(() => target, () => true, v, l, is2D, onEnd);
    }

    private IEnumerator TraceTask(Transform target, Action<GameObject, Vector3> onEnd)
    {
        var v = PlanarDirection() * Random.Range(explodeForceRandomRange.X, explodeForceRandomRange.Y);
        currentAcc = acc;
        var last = target.position;
        return Homing(() => last = target.position, () => Object.IsAlive(target), v, 1f, false, onEnd, () => last);
    }

    private IEnumerator Homing(Func<Vector3> readTarget, Func<bool> targetAlive, Vector3 v, float l, bool planar, Action<GameObject, Vector3> onEnd, Func<Vector3>? lastTarget = null)
    {
        bool? side = null;
        var arrived = false;
        var target = Vector3.Zero;

        while (true)
        {
            if (!Object.IsAlive(this)) yield break;
            if (!targetAlive())
            {
                target = lastTarget?.Invoke() ?? target;
                break;
            }
            target = readTarget();
            var position = transform.position;
            var delta = new Vector3(target.X - position.X, target.Y - position.Y, 0f);
            var distance = delta.Length();
            var dt = Time.deltaTime;

            currentAcc += dt * acc_ad * l;
            if (distance > MinDelta) v += delta / distance * dt * currentAcc;
            v *= MathF.Pow(1f - smoothFactor, dt * 60f);
            if (planar) v.Z = 0f;
            transform.position = position + v;

            var positive = delta.X >= 0f;
            if (side is null)
            {
                side = positive;
            }
            else if (side != positive)
            {
                // Crossed the target in x: close enough counts as arrived, otherwise turn back and keep homing.
                if (distance < destroyRange * l)
                {
                    arrived = true;
                    break;
                }
                side = positive;
            }

            yield return null;

            if (!(distance > v.Length()) || !(distance > destroyRange))
            {
                arrived = true;
                break;
            }
        }

        if (arrived && Object.IsAlive(this))
        {
            if (targetAlive()) target = readTarget();
            transform.position = target;
        }
        yield return null;
        if (Object.IsAlive(this)) onEnd?.Invoke(gameObject, target);
    }

    private static Vector3 PlanarDirection()
    {
        var theta = Random.Range(0f, MathF.PI * 2f);
        return new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
    }
}
