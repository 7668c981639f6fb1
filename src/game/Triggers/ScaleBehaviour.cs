/// <summary>
/// Decoration: now and then shakes its target's scale, pops it half a unit larger and lets it settle back. Every
/// cycle pulses around the scale found at the first one: building each pop on the last would grow a light on a
/// long stage into a ball over the track. The pause, the shake and the tweens are made once and replayed every
/// cycle, so a stage full of pulsing obstacles makes no garbage in play.
/// </summary>
public class ScaleBehaviour : MonoBehaviour
{
    public Transform targetTrans = null!;

    /// <summary>Shortest (x) and longest (y) pause between pulses, in seconds.</summary>
    public Vector2 intervalRange = new(1f, 3f);

    private readonly ScaledPause pause = new();
    private Tween? shake;
    private Tween? pop;
    private Tween? settle;
    private Vector3 restScale;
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
        var first = true;
        while (true)
        {
            yield return pause.For(Random.Range(intervalRange.X, intervalRange.Y));
            if (first) restScale = new Vector3(targetTrans.localScale.X);
            first = false;
            if (shake is { IsActive: true }) shake.Restart();
            else shake = targetTrans.TweenShakeScale(0.5f, 1f, 10, 90f, true).SetAutoKill(false);
            yield return shake.WaitForCompletion();
            // The shake ends exactly where it began, so the pop starts from the scale the cycle found.
            popFrom = targetTrans.localScale;
            popTo = restScale + new Vector3(0.5f);
            if (pop is { IsActive: true }) pop.Restart();
            else pop = Tween.To(static () => 0f, Pop, 1f, 0.3f).SetEase(Ease.OutBack).SetTarget(targetTrans).SetAutoKill(false);
            yield return pop.WaitForCompletion();
            (popFrom, popTo) = (popTo, restScale);
            if (settle is { IsActive: true }) settle.Restart();
            else settle = Tween.To(static () => 0f, Pop, 1f, 0.3f).SetEase(Ease.InOutSine).SetTarget(targetTrans).SetAutoKill(false);
            yield return settle.WaitForCompletion();
        }
    }

    /// <summary>Eases the scale on all axes from <see cref="popFrom"/> to <see cref="popTo"/>.</summary>
    private void Pop(float t) => targetTrans.localScale = Vector3.Lerp(popFrom, popTo, t);
}
