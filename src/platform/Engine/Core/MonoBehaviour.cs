namespace Engine;

/// <summary>Base class of game scripts: engine messages by method name, and coroutines.</summary>
/// <remarks>
/// <para>
/// Messages are plain methods of the script, public or private, found by name once per type (no <c>override</c>);
/// a message whose parameter type does not match fails when it is called, and the failure is logged. All run on the
/// main thread, inside the host's frame; an exception thrown by one is logged and the frame goes on.
/// </para>
/// <list type="bullet">
/// <item><description><c>Awake()</c>: once, when the script is added to an active object or its object first becomes active.</description></item>
/// <item><description><c>OnEnable()</c> / <c>OnDisable()</c>: each time the script (and its object) becomes active and enabled, or stops being so.</description></item>
/// <item><description><c>Start()</c>: once, before the script's first <c>Update</c>; <c>IEnumerator Start()</c> runs as a coroutine.</description></item>
/// <item><description><c>FixedUpdate()</c>: once per fixed step (<see cref="Time.fixedDeltaTime"/>), zero or more times a frame, right after physics.</description></item>
/// <item><description><c>Update()</c>: once per frame, after the fixed steps and the UI events; coroutines resume after it, then tweens and animators advance.</description></item>
/// <item><description><c>LateUpdate()</c>: once per frame after that, before the UI layout and drawing.</description></item>
/// <item><description><c>OnGUI()</c>: once per drawn frame, after the render passes (desktop host only).</description></item>
/// <item><description><c>OnDestroy()</c>: when the script or its object is destroyed (at the end of the frame for <see cref="Object.Destroy"/>), if <c>Awake</c> ran.</description></item>
/// <item><description><c>OnApplicationFocus(bool)</c>, <c>OnApplicationPause(bool)</c>: when the window loses or regains the focus or is minimised; <c>OnApplicationQuit()</c>: inside <see cref="Application.Quit(int)"/>.</description></item>
/// <item><description><c>OnTriggerEnter(Collider)</c>, <c>OnTriggerStay(Collider)</c>, <c>OnTriggerExit(Collider)</c>, <c>OnCollisionEnter(Collision)</c>, <c>OnCollisionExit(Collision)</c>: after a physics step, on the collider's object and on its rigid body's object; disabled scripts get them too.</description></item>
/// <item><description><c>OnRectTransformDimensionsChange()</c>: after the object's UI rect changed its size or pivot.</description></item>
/// </list>
/// </remarks>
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

    /// <summary>
    /// Finds and compiles the engine messages (Awake, Update, OnTriggerEnter, ...) of every component type in
    /// <paramref name="assemblies"/> ahead of use, so the first object of each type does not wait for it. Safe on any
    /// thread: a start-up can run it on a worker while its window opens. Types already prepared are skipped.
    /// </summary>
    public static void PrepareMessages(params System.Reflection.Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        foreach (var a in assemblies) MessageTable.Prepare(a);
    }

    /// <summary>
    /// Starts <paramref name="routine"/> as <see cref="StartCoroutine"/> does, for a caller that keeps no handle: the
    /// handle is reused for a later such start once the routine has ended, so a steady stream of short effects
    /// allocates nothing for it. Stop it through its enumerator (<see cref="StopCoroutine(IEnumerator)"/>) or with the
    /// behaviour. Returns false, logging as <see cref="StartCoroutine"/> does, when the object is inactive.
    /// </summary>
    public bool RunCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!", this);
            return false;
        }
        CoroutineScheduler.Start(this, routine, pooled: true);
        return true;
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
