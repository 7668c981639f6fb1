using System.Linq.Expressions;
using System.Reflection;

namespace BriskoGames;

/// <summary>A property bound once into compiled getter and setter delegates.</summary>
public class PropertyAccessor : IAccessor
{
    private Func<object?, object?>? getter;
    private Action<object?, object?>? setter;

    /// <summary>Compiles the property's getter and setter (whichever exist) now; an indexer gets neither, so reading or writing it throws.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="propertyInfo"/> is null.</exception>
    public PropertyAccessor(PropertyInfo propertyInfo)
    {
        PropertyInfo = propertyInfo ?? throw new ArgumentNullException(nameof(propertyInfo));
        // Indexers need arguments, which a plain get/set cannot pass.
        if (propertyInfo.GetIndexParameters().Length > 0) return;
        if (propertyInfo.GetMethod != null) InitializeGet();
        if (propertyInfo.SetMethod != null) InitializeSet();
    }

    /// <summary>The property this accessor reads and writes.</summary>
    public PropertyInfo PropertyInfo { get; }

    /// <summary>The property's value on <paramref name="instance"/> (null for a static property).</summary>
    /// <exception cref="NotSupportedException">When the property has no getter or is an indexer.</exception>
    public object? GetValue(object? instance)
    {
        if (getter == null) throw new NotSupportedException($"Property {PropertyInfo.DeclaringType?.Name}.{PropertyInfo.Name} cannot be read.");
        return getter(instance);
    }

    /// <summary>Writes <paramref name="value"/> through the property's setter (null writes the type's default).</summary>
    /// <exception cref="NotSupportedException">When the property has no setter or is an indexer.</exception>
    public void SetValue(object? instance, object? value)
    {
        if (setter == null) throw new NotSupportedException($"Property {PropertyInfo.DeclaringType?.Name}.{PropertyInfo.Name} cannot be written.");
        setter(instance, value);
    }

    private void InitializeGet()
    {
        var getMethod = PropertyInfo.GetMethod!;
        var instance = Expression.Parameter(typeof(object), "instance");
        var target = AccessorExpressions.Instance(instance, PropertyInfo.DeclaringType!, getMethod.IsStatic);
        var body = AccessorExpressions.ToObject(Expression.Property(target, PropertyInfo));
        getter = Expression.Lambda<Func<object?, object?>>(body, instance).Compile();
    }

    private void InitializeSet()
    {
        var setMethod = PropertyInfo.SetMethod!;
        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        var target = AccessorExpressions.Instance(instance, PropertyInfo.DeclaringType!, setMethod.IsStatic);
        var body = Expression.Call(target, setMethod, AccessorExpressions.FromObject(value, PropertyInfo.PropertyType));
        setter = Expression.Lambda<Action<object?, object?>>(body, instance, value).Compile();
    }
}
