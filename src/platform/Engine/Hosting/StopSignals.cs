using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run as a quit does, at the next frame the game loop calls <see cref="Apply"/>:
/// one log line, the stored settings flushed, the window closed, and the shell's exit code for the signal (128 + its
/// number: 143, 130, 129) as <see cref="Application.ExitCode"/>. A second signal while the first is being handled
/// is not held back, so a run that stopped responding can still be ended from the terminal. A run that is stuck
/// (before its first frame, or inside the window system with a frozen display) never reaches that next frame: a
/// watchdog armed by the first signal then calls <see cref="Stuck"/> once the grace is over, so a game that sets it
/// can let the first signal end such a run too.
/// </summary>
public sealed class StopSignals : IDisposable
{
    /// <summary>How long a stopped run may take to reach its next frame and end before the watchdog ends it.</summary>
    public static readonly TimeSpan DefaultGrace = TimeSpan.FromSeconds(5);

    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly Timer watchdog;
    private readonly TimeSpan grace;
    // 0 until a signal comes; PosixSignal's values are all other numbers.
    private volatile int received;

    /// <summary>
    /// Starts listening for SIGTERM, SIGINT and SIGHUP; until <see cref="Dispose"/> they no longer end the process at
    /// once. <paramref name="grace"/> (default <see cref="DefaultGrace"/>) is how long after the first signal the
    /// watchdog waits before it calls <see cref="Stuck"/>.
    /// </summary>
    public StopSignals(TimeSpan? grace = null)
    {
        this.grace = grace ?? DefaultGrace;
        watchdog = new Timer(_ => OnStuck(), null, Timeout.Infinite, Timeout.Infinite);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    /// <summary>Quits the application if a signal came since the last look; called once per frame.</summary>
    public void Apply()
    {
        var signal = received;
        if (signal == 0 || Application.QuitRequested) return;
        var (name, code) = Describe((PosixSignal)signal);
        Debug.Log($"Stopped by {name}; saving and closing.");
        Application.Quit(code, $"{name} received");
    }

    /// <summary>The signal's name and the exit code a run it stopped ends with (1 for a signal this does not handle).</summary>
    public static (string Name, int ExitCode) Describe(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGTERM => ("SIGTERM", 128 + 15),
        PosixSignal.SIGINT => ("SIGINT", 128 + 2),
        PosixSignal.SIGHUP => ("SIGHUP", 128 + 1),
        _ => (signal.ToString(), 1),
    };

    /// <summary>
    /// Called on a worker thread with the signal's exit code and name when the grace after the first signal is over
    /// and the process is still running: the frame loop is stuck. It should keep what it can and end the process.
    /// </summary>
    public Action<int, string>? Stuck { get; set; }

    /// <summary>Records <paramref name="signal"/> as if the system had sent it (what the handler does) and, for the first, arms the watchdog.</summary>
    public void Receive(PosixSignal signal)
    {
        // The first signal is the one the run ends by; a later one only takes the usual way out (see OnSignal).
        if (Interlocked.CompareExchange(ref received, (int)signal, 0) == 0) watchdog.Change(grace, Timeout.InfiniteTimeSpan);
    }

    private void OnStuck()
    {
        var (name, code) = Describe((PosixSignal)received);
        Stuck?.Invoke(code, name);
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is handled by the frame loop; a second one takes the usual way out.
        context.Cancel = received == 0;
        Receive(context.Signal);
    }

    /// <summary>Stops listening: from here on a stop signal ends the process the system's way, at once.</summary>
    public void Dispose()
    {
        watchdog.Dispose();
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
