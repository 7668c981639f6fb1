/// <summary>Gently grows and shrinks its object while it is shown, to draw the eye to a hint. Runs in real time.</summary>
public class UI_Pulse : MonoBehaviour
{
    public float scale = 1.08f;
    public float halfPeriod = 0.55f;

    private Tween? pulse;

    private void OnEnable()
    {
        transform.localScale = Vector3.One;
        pulse = transform.TweenScale(scale, halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private void OnDisable()
    {
        pulse?.Kill();
        pulse = null;
        transform.localScale = Vector3.One;
    }
}
