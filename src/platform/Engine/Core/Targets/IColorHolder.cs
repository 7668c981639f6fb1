namespace Engine;

/// <summary>Something with a colour that tweens and effects can drive (UI graphics, materials).</summary>
public interface IColorHolder
{
    /// <summary>The colour (components 0 to 1; alpha is the opacity).</summary>
    Color color { get; set; }
}
