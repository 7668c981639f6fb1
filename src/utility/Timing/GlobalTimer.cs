namespace BriskoGames;

/// <summary>
/// The library's one clock: republishes the frame and physics step times for UI code, keeps a whole-second
/// wall-clock time stamp (advanced every frame, re-read from the system clock at intervals and on regaining focus),
/// and runs named count-down timers that complete at a time stamp.
/// </summary>
public class GlobalTimer : UnitySingleton<GlobalTimer>
{
    private static readonly Predicate<Timer> isFinished = static t => t.Finished;

    // Per run rather than per component, so it outlives the component; 0 means not yet read.
    private static readonly PerRun<double> timeStamp = new();

    /// <summary>Invoked when the application regains focus, after the time stamp was re-read.</summary>
    public Action? OnResume;

    private float _deltaTime;
    private float _fixedDeltaTime;
    private GlobalTimerSetting setting = null!;
    private float tempRegulateRate;
    private readonly List<Timer> allTimer = new();

    private static double _currentTimeStamp
    {
        get => timeStamp.Value;
        set => timeStamp.Value = value;
    }

    /// <summary>Last frame's scaled frame time, in seconds.</summary>
    public static float deltaTime => Instance._deltaTime;

    /// <summary>The physics step in seconds, as of the last fixed step.</summary>
    public static float fixedDeltaTime => Instance._fixedDeltaTime;

    /// <summary>The whole-second time stamp (<see cref="Utility.GetTimeStamp"/>'s count), advanced every frame by the frame time or re-read from the clock (<see cref="GlobalTimerSetting"/>); read from the clock on first use.</summary>
    public static int CurrentTimeStamp
    {
        get
        {
            if (_currentTimeStamp == 0d) _currentTimeStamp = Utility.GetTimeStamp();
            return (int)_currentTimeStamp;
        }
    }

    /// <summary>
    /// Starts a timer that completes at <paramref name="completeTimeStamp"/>; it is updated once inside this call.
    /// A live timer with the same id is replaced when <paramref name="AutoRenew"/> is set, otherwise the call fails with an error and returns null.
    /// </summary>
    public static Timer? RegisteTimer(string id, int completeTimeStamp, Action<int>? OnUpdate, Action? OnComplete, bool AutoRenew)
    {
        var timers = Instance.allTimer;
        var count = 0;
        for (var i = 0; i < timers.Count; i++)
        {
            if (string.Equals(timers[i].id, id, StringComparison.Ordinal)) count++;
        }
        if (count > 0)
        {
            if (AutoRenew) return RenewTimer(id, completeTimeStamp, OnUpdate, OnComplete);
            Debug.LogError("Counter with given id is already exist!");
            return null;
        }
        var timer = new Timer(id, completeTimeStamp, OnUpdate, OnComplete);
        timers.Add(timer);
        timer.Update();
        return timer;
    }

    /// <summary>Disposes the live timer with this id, if any, and registers a new one in its place.</summary>
    public static Timer RenewTimer(string id, int completeTimeStamp, Action<int>? OnUpdate, Action? OnComplete)
    {
        var timers = Instance.allTimer;
        for (var i = 0; i < timers.Count; i++)
        {
            if (!string.Equals(timers[i].id, id, StringComparison.Ordinal)) continue;
            var old = timers[i];
            timers.RemoveAt(i);
            old.Dispose();
            break;
        }
        return RegisteTimer(id, completeTimeStamp, OnUpdate, OnComplete, AutoRenew: true)!;
    }

    /// <summary>Renews the timer with <paramref name="counter"/>'s id (disposing it) as <see cref="RenewTimer(string, int, Action{int}?, Action?)"/>.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="counter"/> is null.</exception>
    public static Timer RenewTimer(Timer counter, int completeTimeStamp, Action<int>? OnUpdate, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(counter);
        return RenewTimer(counter.id, completeTimeStamp, OnUpdate, OnComplete);
    }

    /// <summary>Re-reads the time stamp from the system clock now.</summary>
    public void UpdateTimeStampToSystemTime() => _currentTimeStamp = Utility.GetTimeStamp();

    private void Awake()
    {
        setting = Resources.Load<GlobalTimerSetting>(GlobalTimerSetting.ResourceName) ?? ScriptableObject.CreateInstance<GlobalTimerSetting>();
        _fixedDeltaTime = Time.fixedDeltaTime;
        UpdateTimeStampToSystemTime();
    }

    private void Update()
    {
        var dt = Time.deltaTime;
        _deltaTime = dt;
        tempRegulateRate += dt;
        if (setting.refreshTimeMethod == RefreshTimeMethod.UnityDeltaTime) _currentTimeStamp += dt;
        else UpdateTimeStampToSystemTime();
        // Backwards, and re-checked, because a callback may register or renew timers while we walk.
        for (var i = allTimer.Count - 1; i >= 0; i--)
        {
            if (i < allTimer.Count) allTimer[i].Update();
        }
        if (tempRegulateRate > setting.RegulateRateIfDelta)
        {
            UpdateTimeStampToSystemTime();
            tempRegulateRate = 0f;
        }
    }

    private void FixedUpdate() => _fixedDeltaTime = Time.fixedDeltaTime;

    private void LateUpdate() => allTimer.RemoveAll(isFinished);

    private void OnApplicationFocus(bool focus)
    {
        if (!focus) return;
        UpdateTimeStampToSystemTime();
        OnResume?.Invoke();
    }

    /// <summary>A named count-down to a time stamp, with a callback of the seconds left every frame.</summary>
    public sealed class Timer : IDisposable
    {
        private Action? OnComplete;
        private Action<int>? OnUpdate;

        internal Timer(string id, int completeTimeStamp, Action<int>? onUpdate, Action? onComplete)
        {
            this.id = id;
            this.completeTimeStamp = completeTimeStamp;
            OnUpdate = onUpdate;
            OnComplete = onComplete;
        }

        /// <summary>Marks the timer disposed if it was not.</summary>
        ~Timer() => Dispose(false);

        /// <summary>The name the timer was registered under; unique among live timers.</summary>
        public string id { get; }

        /// <summary>True once the timer completed or was disposed; finished timers are dropped after the frame's LateUpdate.</summary>
        public bool Finished { get; private set; }

        /// <summary>The time stamp (whole seconds, as <see cref="CurrentTimeStamp"/>) at which the timer completes; 0 after disposal.</summary>
        public int completeTimeStamp { get; private set; }

        /// <summary>True after <see cref="Dispose()"/>.</summary>
        public bool disposed { get; private set; }

        /// <summary>Whole seconds left until <see cref="completeTimeStamp"/>, never below 0.</summary>
        public int LeftTime
        {
            get
            {
                var now = CurrentTimeStamp;
                return now >= completeTimeStamp ? 0 : completeTimeStamp - now;
            }
        }

        /// <summary>Reports the seconds left and completes once they reach 0; a finished timer does nothing.</summary>
        public void Update()
        {
            if (Finished) return;
            OnUpdate?.Invoke(LeftTime);
            if (LeftTime > 0) return;
            OnComplete?.Invoke();
            Finished = true;
        }

        /// <summary>Stops the timer: no more callbacks (OnComplete is not called), and it is dropped from the clock after the frame.</summary>
        public void Dispose()
        {
            Dispose(true);
            GC.SuppressFinalize(this);
        }

        private void Dispose(bool disposing)
        {
            if (disposed) return;
            if (disposing)
            {
                completeTimeStamp = 0;
                Finished = true;
                OnUpdate = null;
                OnComplete = null;
            }
            disposed = true;
        }
    }
}
