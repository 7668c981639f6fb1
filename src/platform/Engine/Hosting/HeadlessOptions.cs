namespace Engine;

public sealed class HeadlessOptions
{
    /// <summary>Seconds per frame; every step advances exactly this much, so runs repeat.</summary>
    public float FixedDelta { get; set; } = 1f / 60f;

    /// <summary>Data folder; null makes a fresh temporary folder that is deleted when the host is disposed.</summary>
    public string? DataDir { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public int Seed { get; set; } = 1;

    /// <summary>Read the system clock instead of the virtual one.</summary>
    public bool RealClock { get; set; }

    public bool ConsoleLog { get; set; }

    /// <summary>Keep log lines in memory for assertions; long runs of the executable turn it off.</summary>
    public bool CaptureLog { get; set; } = true;

    public string? ContentPath { get; set; }
}
