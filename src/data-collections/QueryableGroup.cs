namespace OrvikCollections.DataEditor;

/// <summary>An ordered group of queryable data, itself queryable by its title.</summary>
public class QueryableGroup : QueryableData, IEnumerable<IQueryableData>
{
    /// <summary>The group's id (<see cref="GetID"/>); a group can itself sit in a larger group and be queried by it.</summary>
    public string title = "";
    /// <summary>Free text for whoever edits the data; nothing reads it at run time.</summary>
    public string description = "";
    /// <summary>The members, in order; null entries are skipped by a query.</summary>
    public List<QueryableData> data = new();

    /// <summary>Returns <see cref="title"/>.</summary>
    public override string GetID() => title;

    /// <summary>The member whose id is <paramref name="id"/>, as <see cref="QueryByID"/>: null (and an error logged) when none has it.</summary>
    /// <exception cref="InvalidOperationException">When two or more members have that id.</exception>
    public QueryableData? this[string id] => QueryByID(id);

    /// <summary>The member whose id equals <paramref name="id"/> (ordinal). A miss logs <see cref="QueryableDataExtensions.NotFoundMessage"/> as an error and returns null.</summary>
    /// <exception cref="InvalidOperationException">When two or more members have that id.</exception>
    public QueryableData? QueryByID(string id) => QueryableDataExtensions.QueryByID<QueryableData>(this, id);

    /// <summary>Walks <see cref="data"/> in order.</summary>
    public IEnumerator<IQueryableData> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
