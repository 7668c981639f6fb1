namespace Buzzcut.Demos;

/// <summary>Moves its object back and forth along x under a coroutine, one eased leg at a time.</summary>
public sealed class EngineDemoMover : MonoBehaviour
{
    public float distance = 1.5f;

    public float legSeconds = 1.2f;

    private IEnumerator Start()
    {
        var origin = transform.position;
        var side = 1f;
        while (true)
        {
            var from = transform.position;
            var to = origin + new Vector3(distance * side, 0f, 0f);
            for (var t = 0f; t < legSeconds; t += Time.deltaTime)
            {
                transform.position = Vector3.Lerp(from, to, Mathf.SmoothStep(0f, 1f, t / legSeconds));
                yield return null;
            }
            transform.position = to;
            side = -side;
        }
    }
}
