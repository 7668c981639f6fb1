using BriskoGames;

/// <summary>
/// A sound button on the play page: a tap toggles the music or the effects mute (kept in the stored settings) and
/// the slash shows while that channel is muted. It takes taps although the play bar around it does not, and fades with the bar.
/// </summary>
public class UI_SoundToggle : MonoBehaviour
{
    /// <summary>What a sound button switches.</summary>
    public enum Channel
    {
        Music = 0,
        Effects = 1,
    }

    public Channel channel = Channel.Music;
    public Button? button;
    public GameObject? mutedMark;
    public CanvasGroup? group;

    /// <summary>The bar's group, whose alpha this button follows.</summary>
    public CanvasGroup? followGroup;

    private void Awake()
    {
        // Listeners do not survive the copy a page makes of its template, so the button is wired here.
        button?.onClick.AddListener(Toggle);
        GameAudio.MuteChanged += Refresh;
    }

    private void OnDestroy() => GameAudio.MuteChanged -= Refresh;

    private void OnEnable() => Refresh();

    private void LateUpdate()
    {
        if (group is not null && followGroup is not null) group.alpha = followGroup.alpha;
    }

    public void Toggle()
    {
        var sounds = GameAudio.Instance;
        if (sounds is not null)
        {
            if (channel == Channel.Effects) sounds.ToggleSfx();
            else sounds.ToggleMusic();
            return;
        }
        var audio = SimpleAudio.Instance;
        if (channel == Channel.Effects) audio.IsSfxMute = !audio.IsSfxMute;
        else audio.IsMusicMute = !audio.IsMusicMute;
        PlayerPrefs.Save();
        Refresh();
    }

    public void Refresh()
    {
        if (mutedMark is not null) mutedMark.SetActive(channel == Channel.Effects ? SimpleAudio.Instance.IsSfxMute : SimpleAudio.Instance.IsMusicMute);
    }
}
