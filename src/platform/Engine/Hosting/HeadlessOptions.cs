namespace Engine;

/// <summary>How a <see cref="HeadlessHost"/> runs: the engine settings, plus the fixed frame time and the log sinks.</summary>
public sealed class HeadlessOptions : EngineSettings
{
    /// <summary>Seconds per frame; every step advances exactly this much, so runs repeat.</summary>
    public float FixedDelta { get; set; } = 1f / 60f;

    /// <summary>Also print the log on the console (off by default).</summary>
    public bool ConsoleLog { get; set; }

    /// <summary>Keep log lines in memory for assertions; long runs of the executable turn it off.</summary>
    public bool CaptureLog { get; set; } = true;
}
