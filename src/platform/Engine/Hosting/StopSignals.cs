using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run as a quit does, at the next frame the game loop calls <see cref="Apply"/>:
/// one log line, the stored settings flushed, the window closed, and the shell's exit code for the signal (128 + its
/// number: 143, 130, 129) as <see cref="Application.ExitCode"/>. A second signal while the first is being handled
/// is not held back, so a run that stopped responding can still be ended from the terminal.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    // 0 until a signal comes; PosixSignal's values are all other numbers.
    private volatile int received;

    /// <summary>Starts listening for SIGTERM, SIGINT and SIGHUP; until <see cref="Dispose"/> they no longer end the process at once.</summary>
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

    /// <summary>The signal's name and the exit code a run it stopped ends with (1 for a signal this does not handle).</summary>
    public static (string Name, int ExitCode) Describe(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGTERM => ("SIGTERM", 128 + 15),
        PosixSignal.SIGINT => ("SIGINT", 128 + 2),
        PosixSignal.SIGHUP => ("SIGHUP", 128 + 1),
        _ => (signal.ToString(), 1),
    };

    /// <summary>Records <paramref name="signal"/> as if the system had sent it (what the handler does).</summary>
    public void Receive(PosixSignal signal) => received = (int)signal;

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is handled by the frame loop; a second one takes the usual way out.
        context.Cancel = received == 0;
        Receive(context.Signal);
    }

    /// <summary>Stops listening: from here on a stop signal ends the process the system's way, at once.</summary>
    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
