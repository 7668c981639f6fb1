namespace OrvikCollections.DataEditor;

/// <summary>An ordered group of any engine objects, identified by its title.</summary>
public class Group : QueryableData, IEnumerable<Object>
{
    /// <summary>The group's id (<see cref="GetID"/>); give each group of a collection its own, since a query by id throws on two equal ones.</summary>
    public string title = "";
    /// <summary>Free text for whoever edits the data; nothing reads it at run time.</summary>
    public string description = "";
    /// <summary>The members, in order. Entries may be null when an asset was removed; the indexer and the enumerator pass them on as they are.</summary>
    public List<Object> data = new();

    /// <summary>Returns <see cref="title"/>.</summary>
    public override string GetID() => title;

    /// <summary>How many entries <see cref="data"/> holds, null entries included.</summary>
    public int Count => data.Count;

    /// <summary>The entry at <paramref name="index"/> (from 0).</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="index"/> is negative or not below <see cref="Count"/>.</exception>
    public Object this[int index] => data[index];

    /// <summary>The entry at <paramref name="index"/> (from 0); the same as the indexer.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="index"/> is negative or not below <see cref="Count"/>.</exception>
    public Object GetElementAt(int index) => data[index];

    /// <summary>Walks <see cref="data"/> in order; changing the list while walking it throws.</summary>
    public IEnumerator<Object> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
