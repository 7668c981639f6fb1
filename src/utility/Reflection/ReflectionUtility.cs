using System.Reflection;

namespace BriskoGames;

/// <summary>Fast member access for name-driven code: each member is compiled once and cached.</summary>
public static class ReflectionUtility
{
    /// <summary>Calls <paramref name="method"/> through its cached compiled invoker (<see cref="MethodInvoker.Invoke"/>): the first call per method compiles, later ones are near a direct call.</summary>
    public static object? FastInvoke(MethodInfo method, object? instance, params object?[]? parameters) =>
        ReflectorCaches.MethodInvokerCache.Get(method).Invoke(instance, parameters);

    /// <summary>Reads <paramref name="property"/> through its cached compiled accessor.</summary>
    /// <exception cref="NotSupportedException">When the property cannot be read.</exception>
    public static object? FastGetValue(PropertyInfo property, object? instance) =>
        ReflectorCaches.PropertyAccessorCache.Get(property).GetValue(instance);

    /// <summary>Writes <paramref name="property"/> through its cached compiled accessor.</summary>
    /// <exception cref="NotSupportedException">When the property cannot be written.</exception>
    public static void FastSetValue(PropertyInfo property, object? instance, object? value) =>
        ReflectorCaches.PropertyAccessorCache.Get(property).SetValue(instance, value);

    /// <summary>Reads <paramref name="field"/> through its cached compiled accessor.</summary>
    public static object? FastGetValue(FieldInfo field, object? instance) =>
        ReflectorCaches.FieldAccessorCache.Get(field).GetValue(instance);

    /// <summary>Writes the field by the generic path; field writes are rare enough not to need a compiled setter.</summary>
    public static void FastSetValue(FieldInfo field, object? instance, object? value) => field.SetValue(instance, value);

    /// <summary>The type a property or field holds.</summary>
    /// <exception cref="NotImplementedException">For any other kind of member.</exception>
    public static Type GetMemberInfoType(MemberInfo member) => member switch
    {
        PropertyInfo property => property.PropertyType,
        FieldInfo field => field.FieldType,
        _ => throw new NotImplementedException($"Member kind {member.MemberType} has no value type."),
    };

    /// <summary>Reads a property or field by the generic path; true only when the value is a non-null <typeparamref name="T"/>.</summary>
    public static bool TryGetValue<T>(MemberInfo member, object? forObject, out T value)
    {
        var raw = member switch
        {
            PropertyInfo property => property.GetValue(forObject),
            FieldInfo field => field.GetValue(forObject),
            _ => null,
        };
        if (raw is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The property's or field's value as a <typeparamref name="T"/>.</summary>
    /// <exception cref="NotImplementedException">When the value is null or not a <typeparamref name="T"/>.</exception>
    public static T GetValue<T>(MemberInfo member, object? forObject)
    {
        if (TryGetValue<T>(member, forObject, out var value)) return value;
        throw new NotImplementedException($"Member {member.Name} does not hold a {typeof(T).Name}.");
    }

    /// <summary>The elements that carry an attribute of <paramref name="attributeType"/> (or a subclass of it).</summary>
    public static IEnumerable<T> FilterWithAttribute<T>(IEnumerable<T> sequence, Type attributeType) where T : ICustomAttributeProvider =>
        sequence.Where(element => element.IsDefined(attributeType, true));
}
