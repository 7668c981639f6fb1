namespace Engine;

/// <summary>How a canvas is placed. Every mode is drawn as a screen overlay by this engine.</summary>
public enum RenderMode
{
    /// <summary>Over the 3D scene, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>In front of a camera; drawn like an overlay here.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>As an object in the 3D world; drawn like an overlay here.</summary>
    WorldSpace = 2,
}
