namespace OrvikCollections.DataEditor;

/// <summary>An ordered group of queryable data, itself queryable by its title.</summary>
public class QueryableGroup : QueryableData, IEnumerable<IQueryableData>
{
    public string title = "";
    public string description = "";
    public List<QueryableData> data = new();

    public override string GetID() => title;

    public QueryableData? this[string id] => QueryByID(id);

    public QueryableData? QueryByID(string id) => QueryableDataExtensions.QueryByID<QueryableData>(this, id);

    public IEnumerator<IQueryableData> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
