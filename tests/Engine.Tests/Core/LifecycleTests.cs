/*
 * Checks the order in which a HeadlessHost delivers messages such as Awake, Start and Update to
 * components, and how objects are cloned, destroyed and found. Creating or activating objects
 * triggers Awake and OnEnable at once, while Start, Update, LateUpdate and pending destruction
 * wait for host.Step. Recorder components write "tag.Message" entries to the static
 * Recorder.Calls, which the tests compare as exact sequences. The small behaviours at the end are
 * probes for single rules.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The list is static and outlives each test instance; without clearing it, the exact
    /// comparisons would include entries from earlier tests.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object must be inactive in the hierarchy when this is called; an inactive parent is
    /// enough. On an active one Awake would run inside AddComponent and be recorded before the tag
    /// is set.
    /// </summary>
    private static Recorder Add(GameObject go, string tag)
    {
        // Tag is set in Awake's absence of data: add to an inactive object, set, activate.
        var r = go.AddComponent<Recorder>();
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void ActiveObject_AwakeAndEnableAtOnce_StartBeforeFirstUpdate()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        Assert.Empty(Recorder.Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public async Task Messages_prepared_on_workers_while_objects_are_made_reach_the_same_methods()
    {
        var assemblies = new[] { typeof(LifecycleTests).Assembly, typeof(Component).Assembly };
        // Not awaited until the object is active, so the preparation can overlap with AddComponent
        // and Awake on this thread. Awaiting before the step brings up any exception from a
        // worker.
        var workers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => MonoBehaviour.PrepareMessages(assemblies))).ToArray();
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        go.SetActive(true);
        await Task.WhenAll(workers);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Deactivation_DisablesChildren_AndReactivationDoesNotAwakeAgain()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, false);
        Add(child, "c");
        parent.SetActive(true);
        host.Step();
        // Drops the entries of the first activation, so the final comparison proves that neither
        // Awake nor Start runs again.
        Recorder.Calls.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // A frame while the parent is off; an Update of the child would show up in the comparison
        // below.
        host.Step();
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame()
    {
        var go = new GameObject("d");
        go.SetActive(false);
        Add(go, "d");
        go.SetActive(true);
        host.Step();
        Object.Destroy(go);
        // Destroy only marks the object. After the next step the same variable equals null,
        // because the type's == treats a destroyed object as null even though the reference is
        // still set.
        Assert.True(go != null);
        host.Step();
        Assert.True(go == null);
        // Read from the end of the list: OnDisable comes first and OnDestroy is last.
        Assert.Equal("d.OnDestroy", Recorder.Calls[^1]);
        Assert.Equal("d.OnDisable", Recorder.Calls[^2]);
    }

    [Fact]
    public void Instantiate_RemapsInternalReferences_AndRunsLifecycleOnClone()
    {
        var template = new GameObject("t");
        template.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(template.transform, false);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        holder.Target = child.transform;
        // References to the template or its child must point into the clone afterwards, inside
        // lists too, whereas Outside must stay the same object. Data is a plain serializable class
        // and must be copied, not shared.
        holder.Targets = new List<GameObject> { child, template };
        holder.Outside = new GameObject("outside");
        holder.Data = new Holder.Payload { Count = 3 };

        var clone = Object.Instantiate(template);
        // The clone takes over the template's inactive state, so its Awake waits for SetActive.
        // The template is never activated, which is why its Awoken stays false.
        Assert.False(clone.activeSelf);
        clone.SetActive(true);
        var h = clone.GetComponent<Holder>()!;
        Assert.NotSame(holder, h);
        Assert.Same(clone.transform.GetChild(0), h.Target);
        Assert.Equal(new Vector3(1, 2, 3), h.Target!.localPosition);
        Assert.Same(clone.transform.GetChild(0).gameObject, h.Targets[0]);
        Assert.Same(clone, h.Targets[1]);
        Assert.Same(holder.Outside, h.Outside);
        Assert.NotSame(holder.Data, h.Data);
        Assert.Equal(3, h.Data!.Count);
        Assert.Equal(0, h.Private);
        Assert.True(h.Awoken);
        Assert.False(holder.Awoken);
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsNextFrame()
    {
        var go = new GameObject("spawner");
        var spawner = go.AddComponent<Spawner>();
        host.Step();
        Assert.NotNull(spawner.Spawned);
        // The counter was created during this frame's updates and must not join them; its first
        // Update comes with the next step.
        Assert.Equal(0, spawner.Spawned!.Updates);
        host.Step();
        Assert.Equal(1, spawner.Spawned.Updates);
    }

    [Fact]
    public void ThrowingUpdate_IsLogged_AndOthersStillRun()
    {
        new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("ok").AddComponent<Counter>();
        host.Step(3);
        Assert.Equal(3, r.Updates);
        // One exception per frame: a component that throws is neither disabled nor skipped in
        // later frames.
        Assert.Equal(3, host.Log.Count(LogType.Exception));
    }

    [Fact]
    public void SendMessage_ReachesPrivateMethod_AndMissingReceiverIsAnError()
    {
        var go = new GameObject("m");
        var c = go.AddComponent<Counter>();
        go.SendMessage("Bump", 5);
        Assert.Equal(5, c.Bumped);
        go.SendMessage("Nope");
        Assert.True(host.Log.Contains("has no receiver", LogType.Error));
        go.SendMessage("Nope", null, SendMessageOptions.DontRequireReceiver);
        // Still one, from the first "Nope"; the call with DontRequireReceiver added none.
        Assert.Equal(1, host.Log.Count(LogType.Error));
    }

    [Fact]
    public void FindObjectsOfType_IncludesInactiveOnlyWhenAsked()
    {
        var a = new GameObject("a").AddComponent<Counter>();
        var b = new GameObject("b").AddComponent<Counter>();
        b.gameObject.SetActive(false);
        Assert.Equal(new[] { a }, Object.FindObjectsOfType<Counter>());
        Assert.Equal(2, Object.FindObjectsOfType<Counter>(true).Length);
    }

    public sealed class Holder : MonoBehaviour
    {
        public Transform? Target;
        public List<GameObject> Targets = new();
        public GameObject? Outside;
        public Payload? Data;
        public int Private;
        public bool Awoken;

        private void Awake()
        {
            Awoken = true;
            Private = 0;
        }

        [Serializable]
        public sealed class Payload
        {
            public int Count;
        }
    }

    public sealed class Spawner : MonoBehaviour
    {
        public Counter? Spawned;

        /// <summary>
        /// Creates the counter on the first Update only, so the second step meets the same object.
        /// </summary>
        private void Update() => Spawned ??= new GameObject("spawned").AddComponent<Counter>();
    }

    public sealed class Counter : MonoBehaviour
    {
        public int Updates;
        public int Bumped;

        private void Update() => Updates++;

        /// <summary>
        /// Called only by name through SendMessage, so renaming it breaks the test at run time, not
        /// at compile time.
        /// </summary>
        private void Bump(int n) => Bumped += n;
    }

    public sealed class Thrower : MonoBehaviour
    {
        private void Update() => throw new InvalidOperationException("boom");
    }
}
