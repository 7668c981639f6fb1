using System.Runtime.InteropServices;

namespace Buzzcut;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run as a quit does, at the next frame: one log line, the stored settings
/// flushed, the report written when asked, the window closed, and the signal's exit code. A second signal while the
/// first is being handled is not held back, so a run that stopped responding can still be ended from the terminal.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    // 0 until a signal comes; PosixSignal's values are all other numbers.
    private volatile int received;

    public StopSignals()
    {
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

    /// <summary>The signal's name and the exit code a run it stopped ends with.</summary>
    public static (string Name, int ExitCode) Describe(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGTERM => ("SIGTERM", ExitCodes.Terminated),
        PosixSignal.SIGINT => ("SIGINT", ExitCodes.Interrupted),
        PosixSignal.SIGHUP => ("SIGHUP", ExitCodes.Hangup),
        _ => (signal.ToString(), ExitCodes.Failed),
    };

    /// <summary>Records <paramref name="signal"/> as if the system had sent it (what the handler does).</summary>
    public void Receive(PosixSignal signal) => received = (int)signal;

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is handled by the frame loop; a second one takes the usual way out.
        context.Cancel = received == 0;
        Receive(context.Signal);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
