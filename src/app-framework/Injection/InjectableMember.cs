/*
 * Wraps a reflected field or property so both can be written through one Set call. InjectionTable
 * builds these and caches them per type, so the reflection facts and Kind are worked out once, in
 * the constructor.
 */
using System.Reflection;

namespace BriskoGames.Ludexa;

/// <summary>One field or property marked for injection, with the rule that picks its value.</summary>
internal sealed class InjectableMember
{
    /// <summary>
    /// Exactly one of these two is non-null, depending on the constructor used; Set relies on that.
    /// </summary>
    private readonly FieldInfo? fieldInfo;
    private readonly PropertyInfo? propertyInfo;

    public InjectableMember(FieldInfo fieldInfo)
    {
        this.fieldInfo = fieldInfo;
        MemberType = fieldInfo.FieldType;
        IsStatic = fieldInfo.IsStatic;
        Kind = KindFor(MemberType);
    }

    public InjectableMember(PropertyInfo propertyInfo)
    {
        this.propertyInfo = propertyInfo;
        MemberType = propertyInfo.PropertyType;
        // Needs a setter: InjectionTable skips properties without one before constructing this.
        IsStatic = propertyInfo.SetMethod!.IsStatic;
        Kind = KindFor(MemberType);
    }

    public Type MemberType { get; }

    public bool IsStatic { get; }

    public InjectValueKind Kind { get; }

    public void Set(object target, object value)
    {
        var instance = IsStatic ? null : target;
        if (fieldInfo is not null) fieldInfo.SetValue(instance, value);
        else propertyInfo!.SetValue(instance, value);
    }

    /// <summary>The value rules in their order; the first that matches wins.</summary>
    internal static InjectValueKind KindFor(Type t)
    {
        if (typeof(GamePlayController).IsAssignableFrom(t)) return InjectValueKind.GamePlayController;
        if (typeof(ApplicationController).IsAssignableFrom(t)) return InjectValueKind.ApplicationController;
        // IsSubclassOf excludes the base itself, so a member declared as plain
        // MonoBehaviourLifeCycle falls through to ResolveTarget.
        if (t.IsSubclassOf(typeof(MonoBehaviourLifeCycle))) return InjectValueKind.MonoBehaviourLifeCycle;
        if (t.IsSubclassOf(typeof(ScriptableObjectLifeCycle))) return InjectValueKind.ScriptableLifeCycle;
        // Inverted test: whatever matched nothing above and is not IGamePlayData counts as a
        // service.
        if (!typeof(IGamePlayData).IsAssignableFrom(t)) return InjectValueKind.ResolveTarget;
        return InjectValueKind.GamePlayData;
    }
}
