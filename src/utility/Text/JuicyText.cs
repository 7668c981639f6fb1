namespace BriskoGames;

/// <summary>
/// Sits next to a text label and replaces its text with a pop: the new text starts large and transparent and
/// eases back to normal size and full opacity. It also counts a number to a target, popping on every change of the
/// whole number shown. The tasks run on the shared <see cref="CoroutineManager"/>, so they keep running while the
/// label's own object is inactive.
/// </summary>
public partial class JuicyText : MonoBehaviour
{
    [SerializeField] private ScaleTarget scaleTarget;
    [SerializeField] private Vector3 startScale = new(2f, 2f, 2f);
    [SerializeField] private float animationDuration = 0.5f;
    [SerializeField] private EaseStyle animationEaseType = EaseStyle.CubicEaseOut;
    [SerializeField] private bool isChangeOpacity = true;
    [SerializeField] private EaseStyle numberEaseType = EaseStyle.CubicEaseInOut;

    private RectTransform? __transform;
    private Text? _textComponent;
    private Shadow? shadow;
    private Color initShadowColor;
    private Coroutine? currentTextCoroutine;
    private Coroutine? currentNumberCoroutune;

    // The pop being drawn: a pop asked for with its own scale and easing shows those, not the component's defaults.
    private Vector3 popStartScale;
    private EaseStyle popEaseType;

    /// <summary>Which transform a pop scales: the label's own (<see cref="ScaleTarget.Self"/>) or its parent's, for a label inside a badge that should pop as a whole.</summary>
    public ScaleTarget ScaleTargetMode
    {
        get => scaleTarget;
        set => scaleTarget = value;
    }

    /// <summary>The scale popped text starts at.</summary>
    public Vector3 StartScale
    {
        get => startScale;
        set => startScale = value;
    }

    /// <summary>Seconds a pop takes, in scaled game time (it stops under a time scale of 0).</summary>
    public float AnimationDuration
    {
        get => animationDuration;
        set => animationDuration = value;
    }

    /// <summary>The easing of a pop's scale and fade.</summary>
    public EaseStyle AnimationEaseType
    {
        get => animationEaseType;
        set => animationEaseType = value;
    }

    /// <summary>Whether a pop fades the text in; when false only the scale animates.</summary>
    public bool IsChangeOpacity
    {
        get => isChangeOpacity;
        set => isChangeOpacity = value;
    }

    /// <summary>The easing of <see cref="SetNumberAnimation"/>'s count.</summary>
    public EaseStyle NumberEaseType
    {
        get => numberEaseType;
        set => numberEaseType = value;
    }

    /// <summary>True when the label's object has a <see cref="Shadow"/>, which a pop fades with the text.</summary>
    public bool isHasShadow => shadow is not null && Object.IsAlive(shadow);

    private Text TextComponent
    {
        get
        {
            if (!Object.IsAlive(_textComponent)) _textComponent = GetComponent<Text>();
            return _textComponent ?? throw new InvalidOperationException("JuicyText needs a Text on " + name + ".");
        }
    }

    private Transform ScaleTransform
    {
        get
        {
            if (!Object.IsAlive(__transform)) __transform = transform as RectTransform;
            Transform own = __transform is not null ? __transform : transform;
            return scaleTarget == ScaleTarget.Self || own.parent is null ? own : own.parent;
        }
    }

    private void Awake()
    {
        shadow = GetComponent<Shadow>();
        if (shadow is not null) initShadowColor = shadow.effectColor;
        popStartScale = startScale;
        popEaseType = animationEaseType;
    }

    /// <summary>Sets the label's text at once, without a pop; a running pop keeps animating scale and opacity.</summary>
    /// <exception cref="InvalidOperationException">When the object has no <see cref="Text"/>.</exception>
    public void SetTextInstant(string text) => TextComponent.text = text;

    /// <summary>Empties the label's text at once.</summary>
    public void ClearTextInstant() => TextComponent.text = "";

    /// <summary>Sets the label's colour; a running pop still drives its alpha.</summary>
    public void SetTextColor(Color color) => TextComponent.color = color;

    /// <summary>Shows <paramref name="text"/> with a pop using the component's scale, duration and easing; stops the pop running before. Returns the task, or null when the shared host is closed.</summary>
    /// <param name="text">The new text.</param>
    /// <param name="isPlayParticle">Kept for callers; the pop fires <see cref="ParticleToPlay"/> whenever one is set.</param>
    public Coroutine? SetTextAnimation(string text, bool isPlayParticle = false) =>
        SetTextAnimation(text, startScale, animationDuration, animationEaseType, isPlayParticle);

    /// <summary>
    /// Shows <paramref name="text"/> with a pop of the given scale, duration (seconds of scaled time) and easing; stops
    /// the pop running before. Whenever the component has a particle effect set, the pop plays it: the effect set on
    /// the component decides, not <paramref name="isPlayParticle"/>, which stays for the callers that pass it.
    /// Returns the task, or null when the shared host is closed.
    /// </summary>
    public Coroutine? SetTextAnimation(string text, Vector3 startScale, float animationDuration, EaseStyle animationEaseType, bool isPlayParticle)
    {
        _ = isPlayParticle;
        var host = StartPop();
        if (host is null) return null;
        currentTextCoroutine = host.StartCoroutine(BeginPop(text, startScale, animationDuration, animationEaseType));
        return currentTextCoroutine;
    }

    /// <summary>
    /// Pops <paramref name="text"/> as <see cref="SetTextAnimation(string, bool)"/> does, for a caller that keeps no
    /// handle: the pop's routine and coroutine handle are reused from pop to pop, so a label popping words through a
    /// level makes no garbage for them. False when no coroutine manager runs.
    /// </summary>
    public bool PopText(string text)
    {
        var host = StartPop();
        if (host is null) return false;
        popHost = host;
        return host.RunCoroutine(BeginPop(text, startScale, animationDuration, animationEaseType));
    }

    /// <summary>The start every pop shares: the pop running before stops, the particle plays; the host, or null when it is closed.</summary>
    private CoroutineManager? StartPop()
    {
        StopTask(ref currentTextCoroutine);
        StopPop();
        PlayParticle();
        return CoroutineManager.Instance;
    }

    /// <summary>The label's one pop routine, begun anew with this pop's text, scale, duration and easing.</summary>
    private TextPop BeginPop(string text, Vector3 scale, float duration, EaseStyle ease)
    {
        popStartScale = scale;
        popEaseType = ease;
        pop ??= new TextPop(this);
        return pop.Begin(text, scale, duration);
    }

    private TextPop? pop;
    private CoroutineManager? popHost;

    private void StopPop()
    {
        if (pop is null || !pop.Running) return;
        if (Object.IsAlive(popHost)) popHost!.StopCoroutine(pop);
        pop.Running = false;
    }

    /// <summary>Pops the label's current text again.</summary>
    public Coroutine? PlayAnimation(Vector3 startScale, float animationDuration, EaseStyle animationEaseType, bool isPlayParticle) =>
        SetTextAnimation(TextComponent.text, startScale, animationDuration, animationEaseType, isPlayParticle);

    /// <summary>
    /// Counts from the number the label shows now (0 when it is not a plain number) to <paramref name="number"/>
    /// over <paramref name="numberDuration"/> seconds, after <paramref name="delay"/> seconds, popping each change.
    /// Stops the count running before and returns the task (null when the shared host is closed).
    /// </summary>
    /// <remarks>
    /// The start is read from the label's whole text, so a label showing "Score 10" counts from 0; keep the number
    /// alone in its label, or pass the words as <paramref name="extraTextInFront"/> and <paramref name="extraTextInEnd"/>
    /// and set the label to the bare start number first. Time is scaled game time: under a time scale of 0 the count
    /// waits.
    /// </remarks>
    public Coroutine? SetNumberAnimation(int number, float numberDuration, string extraTextInFront = "", string extraTextInEnd = "", float delay = 0f)
    {
        StopTask(ref currentNumberCoroutune);
        var host = CoroutineManager.Instance;
        if (host is null) return null;
        currentNumberCoroutune = host.StartCoroutine(ChangeNumberAnimation(number, numberDuration, extraTextInFront ?? "", extraTextInEnd ?? "", delay));
        return currentNumberCoroutune;
    }

    /// <summary>Draws the current pop at normalised time <paramref name="param"/> (0 = start, 1 = settled).</summary>
    public void SetTextLerpView(float param)
    {
        var e = EaseUtility.EasedLerp(0f, 1f, param, popEaseType);
        ScaleTransform.localScale = popStartScale + (Vector3.One - popStartScale) * e;

        var label = TextComponent;
        var c = label.color;
        c.a = isChangeOpacity ? e : 1f;
        label.color = c;

        if (isHasShadow)
        {
            var s = initShadowColor;
            // The shadow fades linearly in time while the text follows the eased value.
            s.a = isChangeOpacity ? initShadowColor.a * Math.Clamp(param, 0f, 1f) : initShadowColor.a;
            shadow!.effectColor = s;
        }
    }

    /// <summary>
    /// One pop, frame by frame: set the text transparent at the start scale, then ease it in over the duration and
    /// settle. An object rather than an iterator so a label's pops can reuse one.
    /// </summary>
    private sealed class TextPop(JuicyText owner) : IEnumerator
    {
        private float progress;
        private float duration;

        /// <summary>Between <see cref="Begin"/> and the pop's end (or its stop).</summary>
        public bool Running { get; set; }

        public object? Current => null;

        public TextPop Begin(string text, Vector3 scale, float seconds)
        {
            var label = owner.TextComponent;
            label.text = text;
            var c = label.color;
            c.a = 0f;
            label.color = c;
            owner.ScaleTransform.localScale = scale;
            progress = 0f;
            duration = seconds;
            Running = true;
            return this;
        }

        public bool MoveNext()
        {
            if (!Running) return false;
            if (progress < duration)
            {
                progress += Time.deltaTime;
                owner.SetTextLerpView(progress / duration);
                return true;
            }
            owner.SetTextLerpView(1f);
            Running = false;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private IEnumerator ChangeNumberAnimation(int targetNumber, float numberDuration, string front, string end, float delay)
    {
        if (delay != 0f) yield return Yielders.GetWaitForSeconds(delay);
        var startNumber = int.TryParse(TextComponent.text, out var parsed) ? parsed : 0;
        var progress = 0f;
        var lastNumber = startNumber;
        var rate = 1f / numberDuration;
        while (true)
        {
            // A zero or negative duration jumps straight to the end.
            progress = numberDuration > 0f ? progress + rate * Time.deltaTime : 2f;
            // Clamped so an easing never shows a number past the target (and a zero duration is no NaN).
            var value = EaseUtility.EasedLerp(startNumber, targetNumber, Math.Clamp(progress, 0f, 1f), numberEaseType);
            var n = (int)MathF.Floor(value);
            if (n != lastNumber)
            {
                lastNumber = n;
                SetTextAnimation(front + n + end, true);
            }
            yield return null;
            if (progress > 1f)
            {
                SetTextAnimation(front + targetNumber + end, true);
                yield break;
            }
        }
    }

    private static void StopTask(ref Coroutine? task)
    {
        if (task is null) return;
        if (Object.IsAlive(task.Owner)) task.Owner.StopCoroutine(task);
        task = null;
    }

    // Filled in by the particle part once the engine's particle system is available.
    partial void PlayParticle();
}
