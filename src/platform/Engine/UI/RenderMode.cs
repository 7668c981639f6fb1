namespace Engine;

/// <summary>How a canvas is placed. Every mode is drawn as a screen overlay by this engine.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
