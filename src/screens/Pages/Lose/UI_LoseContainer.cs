using BriskoGames.Vistelle;

/// <summary>The lose panel: which level was lost, what to do about it, and the button that tries it again.</summary>
public class UI_LoseContainer : MonoBehaviour, IViewElementInjectable
{
    public Text? levelText;
    public Button? retryButton;

    /// <summary>Names the level that was lost.</summary>
    public void ShowSummary(LevelSummary summary)
    {
        if (levelText is not null) levelText.text = UI_WinContainer.LevelCaption(summary.LevelNumber);
    }
}
