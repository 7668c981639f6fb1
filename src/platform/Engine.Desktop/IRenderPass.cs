namespace Engine.Desktop;

/// <summary>
/// One layer of a drawn frame. The desktop host draws passes in ascending <see cref="Order"/>:
/// the 3D scene (0), UI canvases (100), platform overlays such as toasts, dialogs and house ads (200).
/// </summary>
public interface IRenderPass
{
    int Order { get; }

    void Draw(int screenWidth, int screenHeight);
}
