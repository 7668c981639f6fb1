namespace BriskoGames.Vistelle;

/// <summary>Labels a class whose methods are offered for event binding under a group name.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false)]
public sealed class ViewEventGroup : Attribute
{
    public ViewEventGroup(string groupName) => this.groupName = groupName;

    public string groupName { get; }

    public string GetGroupName() => groupName;
}
