namespace Engine;

/// <summary>A UI transform's anchored position, which position tweens of UI elements drive.</summary>
public interface IAnchoredPositionHolder
{
    Vector3 anchoredPosition3D { get; set; }
}
