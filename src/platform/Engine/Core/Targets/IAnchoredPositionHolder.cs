namespace Engine;

/// <summary>A UI transform's anchored position, which position tweens of UI elements drive.</summary>
public interface IAnchoredPositionHolder
{
    /// <summary>The pivot's position relative to the anchors, in canvas units (pixels at the reference resolution); z is the depth offset.</summary>
    Vector3 anchoredPosition3D { get; set; }
}
