namespace Engine;

/// <summary>Base class of game scripts: engine messages by method name, and coroutines.</summary>
public class MonoBehaviour : Behaviour
{
    internal readonly List<Coroutine> coroutines = new();

    /// <summary>
    /// Starts <paramref name="routine"/> as a coroutine owned by this behaviour. It runs at once up to its first
    /// <c>yield</c>, then resumes each frame after <c>Update</c> (or at the point its yield names:
    /// <see cref="WaitForSeconds"/>, <see cref="WaitForFixedUpdate"/>, <see cref="WaitForEndOfFrame"/>, a nested routine
    /// or <see cref="Coroutine"/>, a <see cref="CustomYieldInstruction"/>). It stops when it ends, when stopped, or when the
    /// object is deactivated or destroyed; disabling the behaviour does not stop it. Exceptions inside it are logged and
    /// end it.
    /// </summary>
    /// <returns>A handle to stop or to wait on; on an inactive object an error is logged and an already finished handle returned.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="routine"/> is null.</exception>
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

    /// <summary>Stops the coroutine behind <paramref name="routine"/> together with the nested routines it is inside; null or an ended coroutine is ignored. A coroutine waiting on the stopped one resumes next frame.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null) return;
        CoroutineScheduler.Stop(routine);
    }

    /// <summary>Stops every coroutine of this behaviour that was started from the enumerator <paramref name="routine"/> (the same instance passed to <see cref="StartCoroutine"/>); null is ignored.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null) return;
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (i < coroutines.Count && coroutines[i].Root == routine) CoroutineScheduler.Stop(coroutines[i]);
        }
    }

    /// <summary>Stops every coroutine this behaviour started. Also done for you when the object is deactivated or destroyed.</summary>
    public void StopAllCoroutines()
    {
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (i < coroutines.Count) CoroutineScheduler.Stop(coroutines[i]);
        }
    }

    /// <summary>Writes <paramref name="message"/> to the log as <see cref="Debug.Log(object?, Object?)"/> does.</summary>
    public static void print(object? message) => Debug.Log(message);
}
