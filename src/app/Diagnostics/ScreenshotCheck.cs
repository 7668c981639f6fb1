namespace Buzzcut;

/// <summary>
/// After the run, accounts for every screenshot the command line asked for: one that a window run should have
/// taken but did not write fails the run; one whose frame the run never reached is named in a warning.
/// </summary>
public static class ScreenshotCheck
{
    /// <summary>False when a screenshot that was due is missing; writes one line per problem to <paramref name="console"/>.</summary>
    public static bool Verify(IReadOnlyList<(string Path, int Frame)> shots, int framesRun, bool headless, DateTime runStartUtc, TextWriter console)
    {
        var ok = true;
        foreach (var (path, frame) in shots)
        {
            if (frame > framesRun)
            {
                console.WriteLine($"warning: the screenshot {path} was asked for at frame {frame}, but the run ended after {framesRun} frames; it was not taken");
                continue;
            }
            // A run without a window takes no screenshots and says so when it starts.
            if (headless) continue;
            var file = new FileInfo(path);
            if (file.Exists && file.Length > 0 && file.LastWriteTimeUtc >= runStartUtc.AddSeconds(-2)) continue;
            console.WriteLine($"Buzzcut: the screenshot {path} (frame {frame}) could not be written");
            ok = false;
        }
        return ok;
    }
}
