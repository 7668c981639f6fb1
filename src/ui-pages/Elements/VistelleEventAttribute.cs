namespace BriskoGames.Vistelle;

/// <summary>Labels a method offered for event binding; the group is "Default" unless named.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class VistelleEventAttribute : Attribute
{
    private readonly string groupName;

    public VistelleEventAttribute() : this("Default")
    {
    }

    public VistelleEventAttribute(string groupName) => this.groupName = string.IsNullOrEmpty(groupName) ? "Default" : groupName;

    public string GetGroupName() => groupName;
}
