namespace OrvikCollections.DataEditor;

/// <summary>Data that carries a string id and can be found by it in a collection.</summary>
public interface IQueryableData
{
    /// <summary>The id a query compares (ordinal, case-sensitive) to find this item; it should be unique within a collection.</summary>
    string GetID();
}
