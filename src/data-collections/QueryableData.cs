namespace OrvikCollections.DataEditor;

/// <summary>A data asset with an id; each kind of data decides what its id is.</summary>
public abstract class QueryableData : ScriptableObject, IQueryableData
{
    public abstract string GetID();
}
