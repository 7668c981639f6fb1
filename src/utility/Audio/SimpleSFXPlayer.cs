namespace BriskoGames;

/// <summary>
/// Announces a clip through <see cref="OnPlaySfx"/> when a chosen UI event happens to its object (enable,
/// disable, hover, press, release, scroll). It plays nothing itself; the listener decides how to play it.
/// Nothing sounds while its selectable or a canvas group above it is not interactable.
/// </summary>
public class SimpleSFXPlayer : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    [SerializeField] private bool m_Interactable = true;
    [SerializeField] private bool playOnAwake;
    [SerializeField] private PlayerModule[] playerModules = Array.Empty<PlayerModule>();
    private bool m_GroupsAllowInteraction = true;
    private readonly List<CanvasGroup> m_CanvasGroupCache = new();
    private Selectable? m_SelectableCache;
    private PlayerModule? _currentPlayerModule;

    private static readonly PerRun<Action<AudioClip?>?> onPlaySfx = new();

    /// <summary>Raised with the clip to play; the game's audio code listens. Listeners belong to the run.</summary>
    public static event Action<AudioClip?>? OnPlaySfx
    {
        add => onPlaySfx.Value += value;
        remove => onPlaySfx.Value -= value;
    }

    /// <summary>The component's own switch: false silences every event; true by default.</summary>
    public bool Interactable
    {
        get => m_Interactable;
        set => m_Interactable = value;
    }

    /// <summary>
    /// Whether events sound. It turns true on the first frame, so the very first enable is silent unless it was
    /// set beforehand.
    /// </summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>The sounds and the events they sound on; the first module whose timing matches an event is used. Setting null keeps an empty list.</summary>
    public PlayerModule[] PlayerModules
    {
        get => playerModules;
        set => playerModules = value ?? Array.Empty<PlayerModule>();
    }

    /// <summary>True when events may sound now: <see cref="Interactable"/> is on, the selectable on this object (if any) is interactable, and the canvas groups above allowed it when the last event arrived (<see cref="OnCanvasGroupChanged"/>).</summary>
    public virtual bool IsInteractable =>
        m_GroupsAllowInteraction && m_Interactable && (!Object.IsAlive(m_SelectableCache) || m_SelectableCache!.IsInteractable());

    private void Start()
    {
        playOnAwake = true;
        m_SelectableCache = GetComponent<Selectable>();
    }

    private void OnEnable() => Handle(PlayTiming.OnEnable);

    private void OnDisable() => Handle(PlayTiming.OnDisable);

    /// <summary>Pointer entered: announces the <see cref="PlayTiming.OnHoverEnter"/> clip. Called by the event system.</summary>
    public void OnPointerEnter(PointerEventData eventData) => Handle(PlayTiming.OnHoverEnter);

    /// <summary>Pointer left: announces the <see cref="PlayTiming.OnHoverExit"/> clip. Called by the event system.</summary>
    public void OnPointerExit(PointerEventData eventData) => Handle(PlayTiming.OnHoverExit);

    /// <summary>Pressed: announces the <see cref="PlayTiming.OnClickDown"/> clip. Called by the event system.</summary>
    public void OnPointerDown(PointerEventData eventData) => Handle(PlayTiming.OnClickDown);

    /// <summary>Released: announces the <see cref="PlayTiming.OnClickUp"/> clip. Called by the event system.</summary>
    public void OnPointerUp(PointerEventData eventData) => Handle(PlayTiming.OnClickUp);

    /// <summary>Scrolled over: announces the <see cref="PlayTiming.OnScroll"/> clip. Called by the event system.</summary>
    public void OnScroll(PointerEventData eventData) => Handle(PlayTiming.OnScroll);

    /// <summary>Announces the clip chosen by the event being handled through <see cref="OnPlaySfx"/>, once; does nothing when not interactable, before the first frame (see <see cref="PlayOnAwake"/>) or without a matching module.</summary>
    public void Play()
    {
        if (!IsInteractable || _currentPlayerModule is null || !playOnAwake) return;
        onPlaySfx.Value?.Invoke(_currentPlayerModule.clip);
        _currentPlayerModule = null;
    }

    /// <summary>
    /// Re-reads the canvas groups from this object upward: all must be interactable, up to and including the
    /// first level where one is not, or where one ignores its parents.
    /// </summary>
    public void OnCanvasGroupChanged()
    {
        var allow = true;
        for (var t = transform; t is not null; t = t.parent)
        {
            t.gameObject.GetComponents(m_CanvasGroupCache);
            var stop = false;
            foreach (var group in m_CanvasGroupCache)
            {
                // A switched-off group gates nothing.
                if (!group.enabled) continue;
                if (!group.interactable)
                {
                    allow = false;
                    stop = true;
                }
                if (group.ignoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        m_CanvasGroupCache.Clear();
        m_GroupsAllowInteraction = allow;
    }

    private void Handle(PlayTiming timing)
    {
        _currentPlayerModule = null;
        foreach (var module in playerModules)
        {
            if (module is not null && module.playTiming == timing)
            {
                _currentPlayerModule = module;
                break;
            }
        }
        // The engine does not announce canvas group changes, so they are read when an event arrives.
        OnCanvasGroupChanged();
        Play();
    }
}
