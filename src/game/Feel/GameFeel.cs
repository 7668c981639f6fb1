using BriskoGames;

/// <summary>
/// The game's feedback for what happens in play: for each shaved hair a snip, clippings in the hair's own colour
/// thrown from the blade and a hair bit flying into the bundle; a running count of hairs shaved in a row that
/// the play page praises at its milestones; a vibration, the hit sound and a red flash on every obstacle (a hit
/// ends the streak); and the win and lose stings. The rules call the static entry points; without a feel object
/// in the scene only the vibration remains.
/// </summary>
public class GameFeel : MonoBehaviour
{
    /// <summary>Shortest gap between two flying bits, in seconds of game time.</summary>
    public const float BitInterval = 0.04f;

    /// <summary>Bits in the air at once; more would only add cost, not readability.</summary>
    public const int MaxBitsInFlight = 16;

    /// <summary>Clippings thrown per shaved hair; a dense patch makes a spray, the system's cap keeps it cheap.</summary>
    public const int ClippingsPerShave = 3;

    /// <summary>A pause longer than this, in seconds of game time, between two shaved hairs ends the streak.</summary>
    public const float StreakGap = 0.6f;

    private static readonly PerRun<GameFeel?> instance = new();
    private static readonly PerRun<Action<int>?> streakReached = new();

    public GameAudio? sounds;

    /// <summary>The red edge flash and the clipper's blink on a hit.</summary>
    public HitFlash? hitFlash;
    public TraceBehaviour? bitTemplate;

    /// <summary>Parent of flying bits: the moving tool, so bits keep up with it along the track.</summary>
    public Transform? bitParent;

    /// <summary>Where bits land: the collected-hair bundle.</summary>
    public Transform? bundle;

    /// <summary>Punched a little on each landing, so the bundle visibly takes the hair in.</summary>
    public Transform? bundlePop;

    /// <summary>Thrown from the blade on every cut, coloured from <see cref="hairMaterial"/> at that moment.</summary>
    public ParticleSystem? clippings;

    /// <summary>The hair's shared material, which the theme recolours at each level start.</summary>
    public Material? hairMaterial;

    private int streak;
    private float lastShave = float.NegativeInfinity;

    private readonly RateLimiter bitLimiter = new(BitInterval);
    private int bitsInFlight;
    private Action<GameObject, Vector3>? landed;
    private Tween? bundlePunch;

    /// <summary>Raised with the streak's length each time it reaches a milestone (see <see cref="IsStreakMilestone"/>).</summary>
    public static event Action<int>? StreakReached
    {
        add => streakReached.Value += value;
        remove => streakReached.Value -= value;
    }

    /// <summary>Streak lengths praised on the way up; past the last one, every <see cref="StreakStep"/> more.</summary>
    public static readonly int[] StreakMilestones = [15, 40, 80, 150];

    public const int StreakStep = 100;

    /// <summary>Hairs shaved in a row so far, with no long pause and no hit between them.</summary>
    public int Streak => streak;

    public static GameFeel? Instance => Object.IsAlive(instance.Value) ? instance.Value : null;

    public int BitsInFlight => bitsInFlight;

    private void Awake() => instance.Value = this;

    /// <summary>
    /// Makes every bit that can fly at once before play starts: the pool would otherwise copy the template on the
    /// first shaves of the first level, a frame of about 165 KB of garbage in the middle of play.
    /// </summary>
    private void Start()
    {
        if (Object.IsAlive(bitTemplate) && ObjectPoolManager.GetObjectPool(bitTemplate!) is { } pool)
        {
            for (var i = pool.Count(); i < MaxBitsInFlight; i++) pool.Recovery(pool.NewOne());
        }
    }

    private void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this)) instance.Value = null;
    }

    public static void Shaved(Vector3 at)
    {
        var feel = Instance;
        if (feel is null) return;
        feel.CountStreak();
        feel.sounds?.PlaySnip(feel.streak);
        feel.ThrowClippings(at);
        feel.LaunchBit(at);
    }

    /// <summary>One hit: one medium vibration (the desktop plugin shakes the window), the hit sound and the red flash; the streak ends.</summary>
    public static void Hit()
    {
        try
        {
            QV_APIController.VibrationAsMedium();
        }
        catch (Exception e)
        {
            // A device plugin that fails costs the vibration only, not the sound and the flash.
            Debug.LogException(e);
        }
        var feel = Instance;
        if (feel is null) return;
        feel.streak = 0;
        feel.sounds?.PlayHit();
        if (Object.IsAlive(feel.hitFlash)) feel.hitFlash!.Flash();
    }

    /// <summary>Whether a streak of <paramref name="count"/> hairs earns a word of praise.</summary>
    public static bool IsStreakMilestone(int count)
    {
        var last = StreakMilestones[^1];
        if (count > last) return (count - last) % StreakStep == 0;
        return Array.IndexOf(StreakMilestones, count) >= 0;
    }

    private void CountStreak()
    {
        var now = Time.time;
        streak = now - lastShave > StreakGap ? 1 : streak + 1;
        lastShave = now;
        if (IsStreakMilestone(streak)) streakReached.Value?.Invoke(streak);
    }

    private void ThrowClippings(Vector3 at)
    {
        if (!Object.IsAlive(clippings)) return;
        var main = clippings!.main;
        if (Object.IsAlive(hairMaterial))
        {
            var lit = hairMaterial!.GetColor(Material.ColorProperty);
            main.startColor = new ParticleSystem.MinMaxGradient(lit, hairMaterial.GetColor(Material.ShadowColorProperty));
        }
        clippings.transform.position = at + new Vector3(0f, 0.3f, 0f);
        clippings.Emit(ClippingsPerShave);
    }

    public static void Won() => Instance?.sounds?.PlayWin();

    public static void Lost() => Instance?.sounds?.PlayLose();

    private void LaunchBit(Vector3 at)
    {
        if (!Object.IsAlive(bitTemplate) || !Object.IsAlive(bundle)) return;
        if (bitsInFlight >= MaxBitsInFlight || !bitLimiter.TryPass(Time.time)) return;
        var bit = ObjectPoolManager.GetObject<TraceBehaviour>(bitTemplate!, at, Quaternion.Identity, bitParent);
        if (bit is null) return;
        bitsInFlight++;
        // One delegate for every flight: a method group would make a new one per bit.
        landed ??= Landed;
        if (!bit.RunTrace(bundle!, landed)) Landed(bit.gameObject, at);
    }

    private void Landed(GameObject bit, Vector3 at)
    {
        _ = at;
        bitsInFlight = Math.Max(0, bitsInFlight - 1);
        var trace = bit.GetComponent<TraceBehaviour>();
        if (trace is not null) trace.RecoverSelf();
        if (Object.IsAlive(bundlePop))
        {
            // One punch, kept and restarted on every landing (a running one first comes home): no tween per bit.
            if (bundlePunch is null || !ReferenceEquals(bundlePunch.Target, bundlePop)) bundlePunch = bundlePop!.TweenPunchScale(new Vector3(0.25f, 0.25f, 0.25f), 0.2f, 3, 0.5f).SetAutoKill(false);
            else bundlePunch.Restart();
        }
    }
}
