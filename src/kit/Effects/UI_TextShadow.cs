namespace Brisko.Kit;

/// <summary>Keeps a shadow copy of a label (a second text placed behind it) showing the same text as the label.</summary>
public class UI_TextShadow : MonoBehaviour
{
    [SerializeField] private Text? shadowTarget;
    private Text? selfText;
    private IDisposable? watch;

    /// <summary>The shadow label that mirrors this object's text.</summary>
    public Text? ShadowTarget
    {
        get => shadowTarget;
        set => shadowTarget = value;
    }

    private void Start()
    {
        selfText = GetComponent<Text>();
        if (selfText is null) return;
        var source = selfText;
        watch = ValueObserver.Watch(() => source.text, Mirror, owner: this, notifyCurrent: true);
    }

    private void OnDestroy() => watch?.Dispose();

    private void Mirror(string text)
    {
        if (Object.IsAlive(shadowTarget)) shadowTarget!.text = text;
    }
}
