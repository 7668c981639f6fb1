/// <summary>
/// Binds the button on its object to one of the <see cref="UIManager"/> handlers when the element wakes, so copies
/// of a template bind themselves (listeners are not carried over by a copy).
/// </summary>
public partial class UIManagerButton : MonoBehaviour
{
    public Handler handler;

    private Button? button;

    private void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    private void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        var managers = Object.FindObjectsOfType<UIManager>(false);
        if (managers.Length == 0)
        {
            Debug.LogWarning("No UIManager in the loaded scenes; the " + handler + " button does nothing.", this);
            return;
        }
        var manager = managers[0];
        switch (handler)
        {
            case Handler.Play: manager.OnPlayButtonClick(button); break;
            case Handler.ExitGame: manager.OnExitGameButtonClick(button); break;
            case Handler.GameResult: manager.OnGameResultClick(button); break;
            case Handler.GameWin: manager.OnGameWinBtnClick(button); break;
            case Handler.GameLose: manager.OnGameLoseBtnClick(button); break;
        }
    }
}
