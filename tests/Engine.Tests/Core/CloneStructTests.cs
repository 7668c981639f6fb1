/*
 * Checks that cloning a GameObject redirects references kept in structs inside an array.
 * References into the template's hierarchy must point at the clone's counterpart, while outside
 * references stay as they are.
 */
namespace Engine.Tests.Core;

public sealed class CloneStructTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instantiate_remaps_references_held_in_serializable_structs_of_an_array()
    {
        var template = new GameObject("t");
        template.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(template.transform, false);
        var outside = new GameObject("outside");
        var table = template.AddComponent<KeyTable>();
        table.pairs = [new Pair { key = "inside", value = child }, new Pair { key = "outside", value = outside }];

        var clone = Object.Instantiate(template);

        var copy = clone.GetComponent<KeyTable>()!;
        // A shared array would let changes to the clone reach the template.
        Assert.NotSame(table.pairs, copy.pairs);
        Assert.Equal("inside", copy.pairs[0].key);
        Assert.Same(clone.transform.GetChild(0).gameObject, copy.pairs[0].value);
        Assert.Same(outside, copy.pairs[1].value);
        // The template's own reference must still lead to its own child, so remapping may touch
        // just the copy.
        Assert.Same(child, table.pairs[0].value);
    }

    public sealed class KeyTable : MonoBehaviour
    {
        public Pair[] pairs = [];
    }

    [Serializable]
    public struct Pair
    {
        public string key;
        public GameObject? value;
    }
}
