namespace Engine;

/// <summary>What a camera clears before drawing its view.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
