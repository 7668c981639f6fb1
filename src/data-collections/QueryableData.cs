namespace OrvikCollections.DataEditor;

/// <summary>A data asset with an id; each kind of data decides what its id is.</summary>
public abstract class QueryableData : ScriptableObject, IQueryableData
{
    /// <summary>The id a query finds this asset by; unique within the collection it is put in.</summary>
    public abstract string GetID();
}
