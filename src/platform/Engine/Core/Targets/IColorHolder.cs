namespace Engine;

/// <summary>Something with a colour that tweens and effects can drive (UI graphics, materials).</summary>
public interface IColorHolder
{
    Color color { get; set; }
}
