/*
 * Checks how `ReferenceLinker` finds objects and components by key, what it logs on a miss, and
 * how the static `ArrayDictionary` helpers edit its array of pairs. The tests share one linker on
 * an object named "Panel", a name the expected error messages contain, and read errors from the
 * host's log.
 */
namespace Game.Tests.Rules;

public sealed class ReferenceLinkerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ReferenceLinker linker;
    private readonly GameObject label;

    public ReferenceLinkerTests()
    {
        linker = new GameObject("Panel").AddComponent<ReferenceLinker>();
        label = new GameObject("Label");
        // The label has a box collider and no sphere collider, which gives the typed look-ups one
        // hit and one miss.
        label.AddComponent<BoxCollider>();
        linker.data = [new("label", label), new("other", new GameObject("Other"))];
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnUnknownKey_IsReportedOnce_AndLaterChangesToTheTableAreNotSeen()
    {
        Assert.Null(linker.Get("missing"));
        Assert.Null(linker["missing"]);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("Can not get GameObject with key(missing) in [Panel].", error.Message);

        // `Has` sees the pair added here, while `Get` goes on answering null for the key.
        ReferenceLinker.ArrayDictionary.Set(ref linker.data, "missing", label);
        Assert.True(linker.Has("missing"));
        Assert.Null(linker.Get("missing"));
        Assert.Same(label, linker.Get("label"));
    }

    /// <summary>
    /// With the cache on, the box collider found first occupies "label", so asking for a sphere
    /// collider gives null without an error. With it off, the same request is a reported miss.
    /// </summary>
    [Fact]
    public void TypedLookUps_WithCache_AreKeyedByKeyAlone()
    {
        linker.useCache = true;
        Assert.NotNull(linker.Get<BoxCollider>("label"));
        Assert.Null(linker.Get<SphereCollider>("label"));
        Assert.Empty(host.Log.Errors);

        linker.useCache = false;
        Assert.Null(linker.Get<SphereCollider>("label"));
        Assert.Contains("Can not get Component with key(label) in [Panel].", Assert.Single(host.Log.Errors).Message);
    }

    /// <summary>
    /// `Set` changes the first match and leaves a later duplicate alone, or appends when the key is
    /// absent; `Remove` drops both "a" pairs and returns false once none is left.
    /// </summary>
    [Fact]
    public void ArrayDictionary_SetsOverwritesAndRemovesEveryPairOfAKey()
    {
        var pairs = new ReferenceLinker.PairStruct[] { new("a", null), new("b", null), new("a", null) };
        ReferenceLinker.ArrayDictionary.Set(ref pairs, "a", label);
        Assert.Same(label, pairs[0].value);
        Assert.Null(pairs[2].value);
        ReferenceLinker.ArrayDictionary.Set(ref pairs, "c", label);
        Assert.Equal(4, pairs.Length);
        Assert.Equal(3, ReferenceLinker.ArrayDictionary.GetKeyLoc(ref pairs, "c"));

        Assert.True(ReferenceLinker.ArrayDictionary.Remove(ref pairs, "a"));
        Assert.Equal(["b", "c"], pairs.Select(p => p.key));
        Assert.False(ReferenceLinker.ArrayDictionary.Remove(ref pairs, "a"));
    }
}
