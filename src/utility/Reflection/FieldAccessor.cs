using System.Linq.Expressions;
using System.Reflection;

namespace BriskoGames;

/// <summary>A field bound once into a compiled getter and setter.</summary>
public class FieldAccessor : IAccessor
{
    private readonly FieldInfo fieldInfo;
    private readonly Func<object?, object?> getter;
    private readonly Action<object?, object?> setter;

    /// <summary>Compiles the getter and setter of <paramref name="fieldInfo"/> now (an expensive step: keep the accessor, or take it from <see cref="ReflectorCaches.FieldAccessorCache"/>). Constants get a getter only; read-only fields are written by plain reflection.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="fieldInfo"/> is null.</exception>
    public FieldAccessor(FieldInfo fieldInfo)
    {
        this.fieldInfo = fieldInfo ?? throw new ArgumentNullException(nameof(fieldInfo));
        (getter, setter) = GetDelegate();
    }

    /// <summary>The field this accessor reads and writes.</summary>
    public FieldInfo FieldInfo => fieldInfo;

    /// <summary>The field's value on <paramref name="instance"/> (null for a static field), boxed for value types.</summary>
    /// <exception cref="InvalidCastException">When <paramref name="instance"/> is not of the field's declaring type.</exception>
    public object? GetValue(object? instance) => getter(instance);

    /// <summary>Writes <paramref name="value"/> into the field of <paramref name="instance"/> (null for a static field); null writes the type's default. A boxed struct instance is changed in its box.</summary>
    /// <exception cref="FieldAccessException">When the field is a constant.</exception>
    /// <exception cref="InvalidCastException">When the instance or the value has the wrong type.</exception>
    public void SetValue(object? instance, object? value) => setter(instance, value);

    private (Func<object?, object?> get, Action<object?, object?> set) GetDelegate()
    {
        if (fieldInfo.IsLiteral)
        {
            var constant = fieldInfo.GetRawConstantValue();
            return (_ => constant, (_, _) => throw new FieldAccessException($"Constant field {fieldInfo.Name} cannot be written."));
        }

        var instance = Expression.Parameter(typeof(object), "instance");
        var target = AccessorExpressions.Instance(instance, fieldInfo.DeclaringType!, fieldInfo.IsStatic);
        var field = Expression.Field(target, fieldInfo);
        var get = Expression.Lambda<Func<object?, object?>>(AccessorExpressions.ToObject(field), instance).Compile();

        // Compiled code may not assign read-only fields; those keep the generic path.
        if (fieldInfo.IsInitOnly) return (get, (obj, value) => fieldInfo.SetValue(obj, value));

        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(field, AccessorExpressions.FromObject(value, fieldInfo.FieldType));
        var set = Expression.Lambda<Action<object?, object?>>(assign, instance, value).Compile();
        return (get, set);
    }
}
