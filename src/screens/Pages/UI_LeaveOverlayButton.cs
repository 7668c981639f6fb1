using BriskoGames.Vistelle;

/// <summary>Closes an overlay page when the button on its object is clicked (the OK of a notice).</summary>
public class UI_LeaveOverlayButton : MonoBehaviour
{
    public string page = string.Empty;

    private Button? button;

    private void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    private void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (!Object.IsAlive(ViewControllerBase._incance) || string.IsNullOrEmpty(page)) return;
        ViewControllerBase.OverlayPageChanger().SetPage(page).Leave();
    }
}
