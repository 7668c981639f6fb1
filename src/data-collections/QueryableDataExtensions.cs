namespace OrvikCollections.DataEditor;

/// <summary>Look-up by id over any collection of <see cref="IQueryableData"/>.</summary>
public static class QueryableDataExtensions
{
    /// <summary>The error logged (through the engine log) when a query by id finds nothing.</summary>
    public const string NotFoundMessage = "Query result is null. Maybe the id is duplicate, or the result is null.";

    /// <summary>
    /// The one item whose id equals <paramref name="id"/> (ordinal), cast to <typeparamref name="T"/>.
    /// A miss logs an error and returns null; two or more matches throw, since neither can be trusted.
    /// </summary>
    public static T? QueryByID<T>(this IEnumerable<IQueryableData> target, string id) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        IQueryableData? found = null;
        foreach (var item in target)
        {
            if (item is null || !string.Equals(item.GetID(), id, StringComparison.Ordinal)) continue;
            if (found != null) throw new InvalidOperationException($"More than one item has the id \"{id}\".");
            found = item;
        }
        if (found == null)
        {
            Debug.LogError(NotFoundMessage);
            return null;
        }
        return (T)found;
    }
}
