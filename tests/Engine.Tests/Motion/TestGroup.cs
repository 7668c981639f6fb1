namespace Engine.Tests.Motion;

/// <summary>A canvas-group stand-in for fades, colours and animated alpha.</summary>
public sealed class TestGroup : MonoBehaviour, IAlphaHolder, IColorHolder
{
    public float alpha { get; set; } = 1f;

    public Color color { get; set; } = Color.white;
}
