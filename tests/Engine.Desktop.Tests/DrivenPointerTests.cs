namespace Engine.Desktop.Tests;

/// <summary>
/// A bot's pointer in a real window: a tap given to the host presses the button under it through the event system,
/// and a drag holds where it was driven, whatever the real mouse's position.
/// </summary>
public sealed class DrivenPointerTests
{
    [Fact]
    public void A_tap_presses_the_button_under_it_and_a_drag_stays_where_it_was_driven()
    {
        using var display = VirtualDisplay.TryStart();
        if (display is null) return;
        using var env = new NativeEnvironment().Set("DISPLAY", display.Name).Set("WAYLAND_DISPLAY", null);
        using var temp = new TempFolder();
        using var host = new DesktopHost(new DesktopOptions
        {
            Width = 320,
            Height = 240,
            Audio = false,
            DrawOverlay = false,
            DataDir = temp.File("data"),
            ContentPath = RepoPaths.Content,
            TargetFrameRate = -1,
        });
        var clicks = 0;
        SceneManager.RegisterScene("pointer", scene =>
        {
            scene.CreateRoot("EventSystem").AddComponent<EventSystem>();
            var canvasObject = scene.CreateRoot("Canvas", typeof(RectTransform));
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<GraphicRaycaster>();
            // A button over the left half of the window.
            var buttonObject = new GameObject("Left", typeof(RectTransform));
            buttonObject.transform.SetParent(canvasObject.transform, false);
            var rt = (RectTransform)buttonObject.transform;
            rt.sizeDelta = new Vector2(140f, 200f);
            rt.anchoredPosition = new Vector2(-80f, 0f);
            var image = buttonObject.AddComponent<Image>();
            image.raycastTarget = true;
            var button = buttonObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.onClick.AddListener(() => clicks++);
        });
        SceneManager.LoadScene("pointer");
        IEngineHost face = host;
        face.Frame();

        face.Tap(new Vector2(80f, 120f));
        face.Tap(new Vector2(260f, 120f));
        Assert.Equal(1, clicks);

        face.Drag(new Vector2(250f, 200f), new Vector2(12f, 9f), 5);
        face.Frame();
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector2(12f, 9f), new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        face.PointerUp();
        face.Frame();
        Assert.False(Input.GetMouseButton(0));
    }
}
