namespace Buzzcut.Demos;

/// <summary>
/// Waits for the demos' unattended timelines. A step "at N seconds" fires at frame N × 60 after the start, the
/// phone's frame rate: window screenshots are taken by frame number, and window frame times vary with the machine
/// (and stall while a screenshot is written), so counting frames keeps each step on the same screenshot.
/// </summary>
internal static class DemoTimeline
{
    public const int FramesPerSecond = 60;

    public static int FrameOf(float seconds) => (int)MathF.Round(seconds * FramesPerSecond);

    /// <summary>Yields until <paramref name="seconds"/> of timeline have passed since <paramref name="startFrame"/>.</summary>
    public static IEnumerator Until(int startFrame, float seconds)
    {
        var due = startFrame + FrameOf(seconds);
        while (Time.frameCount < due) yield return null;
    }
}
