namespace Engine;

/// <summary>What a camera clears before drawing its view.</summary>
public enum CameraClearFlags
{
    /// <summary>A sky; there is no sky here, so it clears to <see cref="Camera.backgroundColor"/> like <see cref="SolidColor"/>.</summary>
    Skybox = 1,
    /// <summary>Clear to <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor = 2,
    /// <summary>Keep the colour drawn by earlier cameras and clear only depth, to draw on top of them.</summary>
    Depth = 3,
    /// <summary>Clear nothing.</summary>
    Nothing = 4,
}
