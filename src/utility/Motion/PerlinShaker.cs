/// <summary>
/// Shakes a transform's world position with smooth noise that fades out over a duration, then puts it back
/// where it was. Other motion of the transform during the shake is kept: each frame only the shake's own offset
/// is taken off and a new one added.
/// </summary>
public class PerlinShaker : MonoBehaviour
{
    private static readonly PerRun<PerlinShaker?> instance = new();

    /// <summary>The run's shaker; the first read in a run creates it on a new object "PerlinShaker" that survives scene loads. The shakes run as coroutines on it, so they stop if that object is destroyed.</summary>
    public static PerlinShaker Instance
    {
        get
        {
            if (!Object.IsAlive(instance.Value))
            {
                var host = new GameObject("PerlinShaker");
                instance.Value = host.AddComponent<PerlinShaker>();
                Object.DontDestroyOnLoad(host);
            }
            return instance.Value!;
        }
    }

    /// <summary>
    /// Starts a shake of <paramref name="transform"/> with per-axis amplitudes <paramref name="magnetude"/> for
    /// <paramref name="duration"/> seconds; <paramref name="motion"/> is the speed through the noise field. With
    /// <paramref name="isSexy"/> the noise also slows as the shake fades.
    /// </summary>
    public static Coroutine ShakePosition(Transform transform, Vector3 magnetude, float duration, float motion, bool isSexy, bool isIgnoreTimeScale, EaseStyle easeStyle)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Instance.StartCoroutine(Shaking(transform, magnetude, duration, motion, isSexy, isIgnoreTimeScale, easeStyle));
    }

    private static IEnumerator Shaking(Transform target, Vector3 magnetude, float duration, float motion, bool isSexy, bool isIgnoreTimeScale, EaseStyle easeStyle)
    {
        var lifeTime = duration;
        var age = duration;
        var offset = Vector3.Zero;
        var seedX = RandomSeed();
        var seedY = RandomSeed();
        var seedZ = RandomSeed();
        var motionVectX = RandomDrift(motion);
        var motionVectY = RandomDrift(motion);
        var motionVectZ = RandomDrift(motion);

        // The rest position is kept as the exact local position, so an untouched transform ends bit for bit where
        // it started (subtracting a float offset again would leave rounding residue).
        var restLocal = target.localPosition;
        var writtenLocal = restLocal;

        while (true)
        {
            if (!Object.IsAlive(target) || age <= 0f)
            {
                if (Object.IsAlive(target)) RemoveOffset(target, offset, writtenLocal, restLocal);
                yield break;
            }

            if (target.localPosition == writtenLocal)
            {
                target.localPosition = restLocal;
            }
            else
            {
                // Someone else moved it this frame: keep their move, take off only the shake.
                target.position -= offset;
                restLocal = target.localPosition;
            }
            var restWorld = target.position;

            var dt = isIgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
            age -= dt;
            // Past the end k would go negative and some easings blow up there; the last frame shakes by nothing.
            var k = Math.Clamp(age / lifeTime, 0f, 1f);
            var a = k * EaseUtility.EasedLerp(0f, 1f, k, easeStyle);

            var step = isSexy ? dt * a : dt;
            seedX += motionVectX * step;
            seedY += motionVectY * step;
            seedZ += motionVectZ * step;

            offset = new Vector3(
                a * (2f * PerlinNoise.Noise(seedX.X, seedX.Y) - 1f) * magnetude.X,
                a * (2f * PerlinNoise.Noise(seedY.X, seedY.Y) - 1f) * magnetude.Y,
                a * (2f * PerlinNoise.Noise(seedZ.X, seedZ.Y) - 1f) * magnetude.Z);

            target.position = restWorld + offset;
            writtenLocal = target.localPosition;
            yield return null;
        }
    }

    private static void RemoveOffset(Transform target, Vector3 offset, Vector3 writtenLocal, Vector3 restLocal)
    {
        if (target.localPosition == writtenLocal) target.localPosition = restLocal;
        else target.position -= offset;
    }

    private static Vector2 RandomSeed() => new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * 10f;

    private static Vector2 RandomDrift(float motion)
    {
        var theta = Random.Range(0f, MathF.PI * 2f);
        return new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * motion;
    }
}
