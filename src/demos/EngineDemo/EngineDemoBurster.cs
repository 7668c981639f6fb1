namespace Buzzcut.Demos;

/// <summary>Fires a burst from its particle system once a second.</summary>
public sealed class EngineDemoBurster : MonoBehaviour
{
    public ParticleSystem? particles;

    public int count = 40;

    public float interval = 1f;

    private IEnumerator Start()
    {
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            if (particles != null) particles.Emit(count);
            yield return wait;
        }
    }
}
