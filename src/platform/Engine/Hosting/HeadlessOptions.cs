namespace Engine;

public sealed class HeadlessOptions : EngineSettings
{
    /// <summary>Seconds per frame; every step advances exactly this much, so runs repeat.</summary>
    public float FixedDelta { get; set; } = 1f / 60f;

    public bool ConsoleLog { get; set; }

    /// <summary>Keep log lines in memory for assertions; long runs of the executable turn it off.</summary>
    public bool CaptureLog { get; set; } = true;
}
