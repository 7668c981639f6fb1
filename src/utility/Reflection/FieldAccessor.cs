using System.Linq.Expressions;
using System.Reflection;

namespace BriskoGames;

/// <summary>A field bound once into a compiled getter and setter.</summary>
public class FieldAccessor : IAccessor
{
    private readonly FieldInfo fieldInfo;
    private readonly Func<object?, object?> getter;
    private readonly Action<object?, object?> setter;

    public FieldAccessor(FieldInfo fieldInfo)
    {
        this.fieldInfo = fieldInfo ?? throw new ArgumentNullException(nameof(fieldInfo));
        (getter, setter) = GetDelegate();
    }

    public FieldInfo FieldInfo => fieldInfo;

    public object? GetValue(object? instance) => getter(instance);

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
