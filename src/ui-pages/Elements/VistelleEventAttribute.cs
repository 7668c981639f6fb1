namespace BriskoGames.Vistelle;

/// <summary>Labels a method offered for event binding; the group is "Default" unless named.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class VistelleEventAttribute : Attribute
{
    private readonly string groupName;

    /// <summary>Offers the method under the group "Default".</summary>
    public VistelleEventAttribute() : this("Default")
    {
    }

    /// <summary>Offers the method under <paramref name="groupName"/> ("Default" when empty).</summary>
    public VistelleEventAttribute(string groupName) => this.groupName = string.IsNullOrEmpty(groupName) ? "Default" : groupName;

    /// <summary>The group the method is offered under.</summary>
    public string GetGroupName() => groupName;
}
