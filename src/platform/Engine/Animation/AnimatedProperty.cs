namespace Engine;

/// <summary>What a clip curve drives on its object. Alpha goes through the object's <see cref="IAlphaHolder"/>.</summary>
public enum AnimatedProperty
{
    LocalScale,
    Alpha,
    LocalPosition,
    LocalEulerAngles,
}
