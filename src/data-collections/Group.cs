namespace OrvikCollections.DataEditor;

/// <summary>An ordered group of any engine objects, identified by its title.</summary>
public class Group : QueryableData, IEnumerable<Object>
{
    public string title = "";
    public string description = "";
    public List<Object> data = new();

    public override string GetID() => title;

    public int Count => data.Count;

    public Object this[int index] => data[index];

    public Object GetElementAt(int index) => data[index];

    public IEnumerator<Object> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
