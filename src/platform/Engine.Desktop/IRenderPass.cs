namespace Engine.Desktop;

/// <summary>
/// One layer of a drawn frame. The desktop host draws passes in ascending <see cref="Order"/>:
/// the 3D scene (0), UI canvases (100), platform overlays such as toasts, dialogs and house ads (200).
/// </summary>
public interface IRenderPass
{
    /// <summary>Where the pass draws in the frame: lower first, so higher orders draw on top.</summary>
    int Order { get; }

    /// <summary>Draws the pass into the current frame, on the main thread, after <c>LateUpdate</c> and the UI layout of the frame; <paramref name="screenWidth"/> and <paramref name="screenHeight"/> are the window's size in pixels.</summary>
    void Draw(int screenWidth, int screenHeight);
}
