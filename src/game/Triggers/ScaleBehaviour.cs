/// <summary>Decoration: now and then shakes its target's scale, then pops it half a unit larger.</summary>
public class ScaleBehaviour : MonoBehaviour
{
    public Transform targetTrans = null!;

    /// <summary>Shortest (x) and longest (y) pause between pulses, in seconds.</summary>
    public Vector2 intervalRange = new(1f, 3f);

    private IEnumerator Start()
    {
        while (true)
        {
            yield return Yielders.GetWaitForSeconds(Random.Range(intervalRange.X, intervalRange.Y));
            var x = targetTrans.localScale.X;
            yield return targetTrans.TweenShakeScale(0.5f, 1f, 10, 90f, true).WaitForCompletion();
            yield return targetTrans.TweenScale(x + 0.5f, 0.3f).SetEase(Ease.OutBack).WaitForCompletion();
        }
    }
}
