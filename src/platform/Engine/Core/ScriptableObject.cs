namespace Engine;

/// <summary>A data asset: plain data authored in content files, copied by <see cref="Object.Instantiate{T}(T)"/>.</summary>
public abstract class ScriptableObject : Object
{
    public static T CreateInstance<T>() where T : ScriptableObject, new()
    {
        var so = new T { name = typeof(T).Name };
        so.InvokeAwake();
        return so;
    }

    public static ScriptableObject CreateInstance(Type type)
    {
        var so = (ScriptableObject)Activator.CreateInstance(type, nonPublic: true)!;
        so.name = type.Name;
        so.InvokeAwake();
        return so;
    }

    internal void InvokeAwake()
    {
        var table = MessageTable.For(GetType());
        table.Awake?.Invoke(this, null);
        table.OnEnable?.Invoke(this, null);
    }
}
