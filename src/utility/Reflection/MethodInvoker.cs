using System.Linq.Expressions;
using System.Reflection;

namespace BriskoGames;

/// <summary>A method bound once into a compiled call; arguments come from an array by position.</summary>
public class MethodInvoker : IMethodInvoker
{
    private readonly Func<object?, object?[], object?> invoker;
    private readonly int parameterCount;

    /// <summary>Compiles a call of <paramref name="methodInfo"/> now (expensive: keep the invoker or take it from <see cref="ReflectorCaches.MethodInvokerCache"/>).</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="methodInfo"/> is null.</exception>
    /// <exception cref="ArgumentException">When the method has open generic parameters (make it concrete with <c>MakeGenericMethod</c> first).</exception>
    public MethodInvoker(MethodInfo methodInfo)
    {
        MethodInfo = methodInfo ?? throw new ArgumentNullException(nameof(methodInfo));
        if (methodInfo.ContainsGenericParameters)
            throw new ArgumentException($"Method {methodInfo.Name} has open generic parameters.", nameof(methodInfo));
        parameterCount = methodInfo.GetParameters().Length;
        invoker = CreateInvokeDelegate(methodInfo);
    }

    /// <summary>The method this invoker calls.</summary>
    public MethodInfo MethodInfo { get; }

    /// <summary>Calls the method on <paramref name="instance"/> (null for a static one) with <paramref name="parameters"/> by position; null arguments become the parameter type's default. Returns the result boxed, or null for a void method; ref and out values are written back into the array. Exceptions of the method propagate as they are (not wrapped).</summary>
    /// <exception cref="TargetParameterCountException">When the number of arguments differs from the method's.</exception>
    /// <exception cref="InvalidCastException">When an argument or the instance has the wrong type.</exception>
    public object? Invoke(object? instance, object?[]? parameters)
    {
        parameters ??= Array.Empty<object?>();
        if (parameters.Length != parameterCount)
            throw new TargetParameterCountException($"{MethodInfo.Name} takes {parameterCount} arguments, got {parameters.Length}.");
        return invoker(instance, parameters);
    }

    private static Func<object?, object?[], object?> CreateInvokeDelegate(MethodInfo method)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var args = Expression.Parameter(typeof(object[]), "args");
        var target = AccessorExpressions.Instance(instance, method.DeclaringType!, method.IsStatic);

        var parameters = method.GetParameters();
        var locals = new List<ParameterExpression>();
        var before = new List<Expression>();
        var after = new List<Expression>();
        var callArgs = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            Expression item = Expression.ArrayIndex(args, Expression.Constant(i));
            if (!type.IsByRef)
            {
                callArgs[i] = AccessorExpressions.FromObject(item, type);
                continue;
            }
            // ref and out arguments go through a local and are written back into the array, as reflection does.
            var local = Expression.Variable(type.GetElementType()!, parameters[i].Name);
            locals.Add(local);
            before.Add(Expression.Assign(local, AccessorExpressions.FromObject(item, local.Type)));
            after.Add(Expression.Assign(Expression.ArrayAccess(args, Expression.Constant(i)), AccessorExpressions.ToObject(local)));
            callArgs[i] = local;
        }

        var call = Expression.Call(target, method, callArgs);
        var result = Expression.Variable(typeof(object), "result");
        var body = new List<Expression>(before);
        body.Add(method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Assign(result, Expression.Constant(null)))
            : Expression.Assign(result, AccessorExpressions.ToObject(call)));
        body.AddRange(after);
        body.Add(result);
        locals.Add(result);
        return Expression.Lambda<Func<object?, object?[], object?>>(Expression.Block(locals, body), instance, args).Compile();
    }
}
