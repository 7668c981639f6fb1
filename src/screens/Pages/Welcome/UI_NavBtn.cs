using BriskoGames.Vistelle;

/// <summary>
/// One button of the lobby navigation bar. It lives inside the bar's element, so it hears the bar's show steps;
/// a press asks the bar (found through the page controller) to go to this button's page.
/// </summary>
public class UI_NavBtn : ViewElementLifeCycle
{
    public int Index;
    public RectTransform? rectTransform;
    public Image? Image;
    public Image? ImageCircle;
    public Text? Text;
    public Button? Button;
    public Color activeColor = new(1f, 1f, 1f, 1f);

    private Action? clickHandler;

    public void Init(int index)
    {
        Index = index;
        if (Button is null) return;
        // Init may run again on a reused bar; one listener per button is enough.
        if (clickHandler is not null) Button.onClick.RemoveListener(clickHandler);
        clickHandler = OnClick;
        Button.onClick.AddListener(clickHandler);
    }

    /// <summary>Icon and label back to the resting colour.</summary>
    public void RefreshView()
    {
        if (Image is not null) Image.color = activeColor;
        if (Text is not null) Text.color = activeColor;
    }

    public override void OnStartShow()
    {
        base.OnStartShow();
        RefreshView();
    }

    private void OnClick()
    {
        var bar = ViewController.Instance is { } vc && Object.IsAlive(vc) ? vc.GetInjectionInstance<UI_NavigationBar>() : null;
        bar?.GoToPage(Index);
    }
}
