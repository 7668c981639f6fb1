namespace Engine;

/// <summary>A short message shown at the bottom of the screen for a couple of seconds.</summary>
public sealed class Toast
{
    public Toast(string text, float seconds)
    {
        Text = text ?? string.Empty;
        Duration = seconds;
    }

    public string Text { get; }

    public float Duration { get; }

    public float Elapsed { get; internal set; }

    /// <summary>Opacity for a short fade in and out.</summary>
    public float Alpha => Mathf.Clamp01(MathF.Min(Elapsed, Duration - Elapsed) / 0.2f);
}
