namespace BriskoGames.Vistelle;

/// <summary>Labels a class whose methods are offered for event binding under a group name.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false)]
public sealed class ViewEventGroup : Attribute
{
    /// <summary>Offers the class's (or method's) handlers under <paramref name="groupName"/> in the editor's event picker.</summary>
    public ViewEventGroup(string groupName) => this.groupName = groupName;

    /// <summary>The name the handlers are listed under.</summary>
    public string groupName { get; }

    /// <summary>Returns <see cref="groupName"/>.</summary>
    public string GetGroupName() => groupName;
}
