/*
 * Covers lookup by id in a QueryableGroup and ordered walking of both group types. A
 * QueryableGroup is itself queryable data whose id is its title, so groups can nest. Lookup has
 * three outcomes: the single match, null plus a logged error, or an exception for duplicates.
 * Tests that read the log create a HeadlessHost first.
 */
using OrvikCollections.DataEditor;

namespace UtilityTests.Extra;

public class QueryableGroupTests
{
    /// <summary>
    /// Minimal data type whose id each test can set freely.
    /// </summary>
    public class Item : QueryableData
    {
        public string id = "";

        public override string GetID() => id;
    }

    private static Item MakeItem(string id)
    {
        var item = ScriptableObject.CreateInstance<Item>();
        item.id = id;
        return item;
    }

    private static QueryableGroup MakeGroup(params string[] ids)
    {
        var group = ScriptableObject.CreateInstance<QueryableGroup>();
        group.title = "stages";
        foreach (var id in ids) group.data.Add(MakeItem(id));
        return group;
    }

    [Fact]
    public void Query_finds_the_single_match_by_ordinal_id()
    {
        using var host = new HeadlessHost();
        var group = MakeGroup("a", "B", "b");

        // "B" and "b" are separate ids, so the comparison is case-sensitive; the indexer and both
        // query methods agree on it.
        Assert.Same(group.data[2], group["b"]);
        Assert.Same(group.data[1], group.QueryByID("B"));
        Assert.Same(group.data[0], group.QueryByID<Item>("a"));
        Assert.Equal("stages", group.GetID());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_miss_returns_null_and_logs_once()
    {
        using var host = new HeadlessHost();
        var group = MakeGroup("a");

        Assert.Null(group.QueryByID("z"));

        // A miss is reported through the log, not thrown, so callers must handle null.
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal("Query result is null. Maybe the id is duplicate, or the result is null.", error.Message);
    }

    [Fact]
    public void Duplicate_ids_fail_instead_of_picking_one()
    {
        using var host = new HeadlessHost();
        var group = MakeGroup("a", "dup", "dup");
        // Two matches throw rather than taking the null-and-log path.
        Assert.Throws<InvalidOperationException>(() => group.QueryByID("dup"));
    }

    [Fact]
    public void A_wrong_result_type_is_a_cast_error()
    {
        var group = MakeGroup("a");
        // The id is found; only the cast of the Item to the requested type fails.
        Assert.Throws<InvalidCastException>(() => group.QueryByID<QueryableGroup>("a"));
    }

    [Fact]
    public void Groups_walk_in_list_order_and_empty_groups_yield_nothing()
    {
        var inner = MakeGroup("x");
        var outer = MakeGroup("p", "q");
        outer.data.Add(inner);
        // The nested group appears as one element under its title; its own entry "x" is not
        // flattened in.
        Assert.Equal(new[] { "p", "q", "stages" }, outer.Select(d => d.GetID()));
        Assert.Same(inner, outer["stages"]);

        var group = ScriptableObject.CreateInstance<Group>();
        Assert.Empty(group);
        Assert.Empty(MakeGroup());
        var go = new GameObject("one");
        // Group accepts unrelated engine objects, here a GameObject and a ScriptableObject.
        group.data.Add(go);
        group.data.Add(inner);
        Assert.Equal(2, group.Count);
        Assert.Same(go, group[0]);
        Assert.Same(inner, group.GetElementAt(1));
        Assert.Equal(new Object[] { go, inner }, group);
    }
}
