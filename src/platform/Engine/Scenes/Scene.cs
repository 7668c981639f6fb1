namespace Engine;

/// <summary>A loaded set of root objects, built by a registered scene builder.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    /// <summary>The name the scene was registered and loaded under.</summary>
    public string name { get; }

    /// <summary>A number unique to this loaded instance of the scene (a scene loaded twice gets two handles).</summary>
    public int handle { get; }

    /// <summary>True from the load until the scene is unloaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>The number of root objects.</summary>
    public int rootCount => roots.Count;

    /// <summary>True while the scene is loaded.</summary>
    public bool IsValid() => isLoaded;

    /// <summary>The root objects (no parent) in order, as a new array.</summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    /// <summary>Creates a root object in this scene, so a builder builds into the scene it was given.</summary>
    public GameObject CreateRoot(string name, params Type[] componentTypes) => SceneManager.CreateIn(this, name, componentTypes);

    internal List<GameObject> RootObjectsView => roots;

    internal void AddRoot(GameObject go)
    {
        // A root that already belongs here was added last time it became a root; checking its scene and the
        // tail of the list avoids a linear search, which made building big scenes quadratic.
        if (go.isSceneRoot && go.sceneRef == this) return;
        roots.Add(go);
        go.isSceneRoot = true;
        go.sceneRef = this;
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!go.isSceneRoot || go.sceneRef != this) return;
        go.isSceneRoot = false;
        // Most removals are of recently added roots (temporary objects, clones being parented).
        var i = roots.LastIndexOf(go);
        if (i >= 0) roots.RemoveAt(i);
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>The scene's name.</summary>
    public override string ToString() => name;
}
