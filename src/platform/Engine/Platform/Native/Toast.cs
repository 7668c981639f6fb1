namespace Engine;

/// <summary>A short message shown at the bottom of the screen for a couple of seconds.</summary>
public sealed class Toast
{
    /// <summary>A toast saying <paramref name="text"/> for <paramref name="seconds"/> real seconds; shown by <see cref="PlatformOverlay.ShowToast"/>.</summary>
    public Toast(string text, float seconds)
    {
        Text = text ?? string.Empty;
        Duration = seconds;
    }

    /// <summary>The message.</summary>
    public string Text { get; }

    /// <summary>How long it stays up, in real seconds.</summary>
    public float Duration { get; }

    /// <summary>Real seconds it has been up.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Opacity for a short fade in and out.</summary>
    public float Alpha => Mathf.Clamp01(MathF.Min(Elapsed, Duration - Elapsed) / 0.2f);
}
