using BriskoGames.Vistelle;

namespace Buzzcut.Demos;

/// <summary>
/// Drives the widget gallery: opens the first lobby page, wires the two demo buttons, and plays a short
/// unattended demo (a bubble, then a counting-down message box) so screenshots show both without input.
/// </summary>
internal sealed class WidgetGalleryDemo : MonoBehaviour
{
    public const string BoxButtonName = "OpenBox";
    public const string BubbleButtonName = "ShowBubble";

    private IEnumerator Start()
    {
        yield return null;
        ViewControllerBase.FullPageChanger().SetPage(ViewPages.Welcome_P1).Show();
        yield return new WaitForSeconds(0.6f);
        WireButtons();
        ShowBubble();
        yield return new WaitForSeconds(3.4f);
        OpenBox();
    }

    private void Update()
    {
        // Lobby pages are pooled instances; wire each new one once it is live.
        if (Time.frameCount % 10 == 0) WireButtons();
    }

    private void WireButtons()
    {
        var vc = ViewController.Instance;
        if (vc is null) return;
        foreach (var element in vc.currentLiveElementsInViewPage)
        {
            foreach (var button in element.GetComponentsInChildren<Button>(true))
            {
                if (button.onClick.listenerCount > 0) continue;
                if (button.name == BoxButtonName) button.onClick.AddListener(OpenBox);
                else if (button.name == BubbleButtonName) button.onClick.AddListener(ShowBubble);
            }
        }
    }

    private static Transform? FindButton(string name)
    {
        var vc = ViewController.Instance;
        if (vc is null) return null;
        foreach (var element in vc.currentLiveElementsInViewPage)
        {
            foreach (var button in element.GetComponentsInChildren<Button>(false))
            {
                if (button.name == name) return button.transform;
            }
        }
        return null;
    }

    private static void ShowBubble()
    {
        var target = FindButton(BubbleButtonName);
        if (target is not null) UI_MessageBubble.Show("A bubble points at this button.", target, TriPosition.Up, -60f, 0.3f, 0.2f, 3f);
    }

    private static void OpenBox() =>
        UI_MessageBox.Show("Gallery/CountdownTitle", "Gallery/CountdownContent",
            [new BtnWrapper("Common/Cancel", color: BtnColor.Secondary), new BtnWrapper("Common/OK", color: BtnColor.Success)],
            null, BtnLayout.Horizon, () => { });
}
