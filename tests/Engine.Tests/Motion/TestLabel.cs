namespace Engine.Tests.Motion;

/// <summary>A label stand-in that localized text writes through.</summary>
public sealed class TestLabel : MonoBehaviour, ITextHolder
{
    public string text { get; set; } = "";
}
