/// <summary>
/// Decoration: now and then shakes its target's scale, then pops it half a unit larger. The pause, the shake and
/// the pop are made once and replayed every cycle, so a stage full of pulsing obstacles makes no garbage in play.
/// </summary>
public class ScaleBehaviour : MonoBehaviour
{
    public Transform targetTrans = null!;

    /// <summary>Shortest (x) and longest (y) pause between pulses, in seconds.</summary>
    public Vector2 intervalRange = new(1f, 3f);

    private readonly ScaledPause pause = new();
    private Tween? shake;
    private Tween? pop;
    private Vector3 popFrom;
    private Vector3 popTo;

    /// <summary>
    /// A scaled wait of any length, reused: the shared wait cache keys its waits by duration, and a random pause
    /// every cycle would add a new entry to it each time, without end.
    /// </summary>
    private sealed class ScaledPause : CustomYieldInstruction
    {
        private float until;

        public ScaledPause For(float seconds)
        {
            until = Time.time + seconds;
            return this;
        }

        public override bool keepWaiting => Time.time < until;
    }

    private IEnumerator Start()
    {
        while (true)
        {
            yield return pause.For(Random.Range(intervalRange.X, intervalRange.Y));
            var x = targetTrans.localScale.X;
            if (shake is { IsActive: true }) shake.Restart();
            else shake = targetTrans.TweenShakeScale(0.5f, 1f, 10, 90f, true).SetAutoKill(false);
            yield return shake.WaitForCompletion();
            // The shake ends exactly where it began, so the pop starts from the scale the cycle found.
            popFrom = targetTrans.localScale;
            popTo = new Vector3(x + 0.5f);
            if (pop is { IsActive: true }) pop.Restart();
            else pop = Tween.To(static () => 0f, Pop, 1f, 0.3f).SetEase(Ease.OutBack).SetTarget(targetTrans).SetAutoKill(false);
            yield return pop.WaitForCompletion();
        }
    }

    /// <summary>The pop eases (overshooting) from where the scale was to the remembered x + 0.5 on all axes.</summary>
    private void Pop(float t) => targetTrans.localScale = Vector3.Lerp(popFrom, popTo, t);
}
