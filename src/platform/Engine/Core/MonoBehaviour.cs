namespace Engine;

/// <summary>Base class of game scripts: engine messages by method name, and coroutines.</summary>
public class MonoBehaviour : Behaviour
{
    internal readonly List<Coroutine> coroutines = new();

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!", this);
            return Coroutine.Finished(this);
        }
        return CoroutineScheduler.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null) return;
        CoroutineScheduler.Stop(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null) return;
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (i < coroutines.Count && coroutines[i].Root == routine) CoroutineScheduler.Stop(coroutines[i]);
        }
    }

    public void StopAllCoroutines()
    {
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (i < coroutines.Count) CoroutineScheduler.Stop(coroutines[i]);
        }
    }

    public static void print(object? message) => Debug.Log(message);
}
