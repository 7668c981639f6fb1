namespace OrvikCollections.DataEditor;

/// <summary>Data that carries a string id and can be found by it in a collection.</summary>
public interface IQueryableData
{
    string GetID();
}
