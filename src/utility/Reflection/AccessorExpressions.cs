using System.Linq.Expressions;

namespace BriskoGames;

/// <summary>Expression pieces shared by the compiled accessors.</summary>
internal static class AccessorExpressions
{
    /// <summary>
    /// The instance as its declaring type. A boxed struct is unboxed in place, so setters
    /// and methods change the caller's boxed value rather than a copy.
    /// </summary>
    public static Expression? Instance(ParameterExpression instance, Type declaringType, bool isStatic)
    {
        if (isStatic) return null;
        return declaringType.IsValueType ? Expression.Unbox(instance, declaringType) : Expression.Convert(instance, declaringType);
    }

    /// <summary>Converts an object to <paramref name="type"/>; null becomes the type's default so value types behave like reflection.</summary>
    public static Expression FromObject(Expression value, Type type)
    {
        if (type == typeof(object)) return value;
        if (!type.IsValueType || Nullable.GetUnderlyingType(type) != null) return Expression.Convert(value, type);
        return Expression.Condition(
            Expression.Equal(value, Expression.Constant(null)),
            Expression.Default(type),
            Expression.Convert(value, type));
    }

    public static Expression ToObject(Expression value) =>
        value.Type == typeof(object) ? value : Expression.Convert(value, typeof(object));
}
