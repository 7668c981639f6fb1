namespace Engine;

/// <summary>A data asset: plain data authored in content files, copied by <see cref="Object.Instantiate{T}(T)"/>.</summary>
public abstract class ScriptableObject : Object
{
    /// <summary>Creates a data asset of type <typeparamref name="T"/> named after the type and calls its <c>Awake</c> and <c>OnEnable</c> at once.</summary>
    public static T CreateInstance<T>() where T : ScriptableObject, new()
    {
        var so = new T { name = typeof(T).Name };
        so.InvokeAwake();
        return so;
    }

    /// <summary>Creates a data asset of <paramref name="type"/> (which may have a non-public parameterless constructor), named after the type, and calls its <c>Awake</c> and <c>OnEnable</c> at once.</summary>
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
