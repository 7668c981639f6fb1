using System.Diagnostics;

namespace Buzzcut;

/// <summary>
/// Runs the host's frames until the run ends (frame or level limit, quit, window closed) and measures each one
/// for the report: its time and phases, the bytes it allocated, the collections it caused and whether it was a
/// frame of steady play. An exception escaping a frame is logged and counted; the run goes on. Memory running out
/// is the exception: wherever it struck (a guarded callback logs it and goes on), the run ends with one message.
/// </summary>
public static class FrameLoop
{
    /// <summary>Runs the frames; returns how many exceptions escaped a frame.</summary>
    public static int Run(IEngineHost host, AppOptions options, FrameStats stats, StopSignals? signals = null)
    {
        var uncaught = 0;
        var outOfMemory = false;
        void WatchMemory(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (e.Exception is OutOfMemoryException) outOfMemory = true;
        }
        AppDomain.CurrentDomain.FirstChanceException += WatchMemory;
        try
        {
            uncaught = RunFrames(host, options, stats, () => outOfMemory, signals);
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= WatchMemory;
        }
        if (outOfMemory && !Application.QuitRequested) Application.Quit(ExitCodes.Failed, "out of memory; the game cannot go on");
        return uncaught;
    }

    private static int RunFrames(IEngineHost host, AppOptions options, FrameStats stats, Func<bool> outOfMemory, StopSignals? signals)
    {
        var shots = options.Screenshots.OrderBy(s => s.Frame).ToList();
        var collections = new int[3];
        var playStreak = 0;
        var uncaught = 0;
        // In a window the renderer tells how many hair tufts it drew.
        var drawn = (host as Engine.Desktop.DesktopHost)?.ScenePass;
        // And how much of the scalp ahead its frames show as hair. Reading a frame back costs the frame it lands in,
        // so only a run that writes a report pays for it; a player's run never does.
        CarpetCoverProbe? carpet = null;
        if (options.ReportPath is not null && host is Engine.Desktop.DesktopHost desktop && drawn is not null)
        {
            carpet = new CarpetCoverProbe(desktop, stats);
            desktop.AddPass(carpet);
        }
        while (true)
        {
            signals?.Apply();
            if (options.Frames is { } max && stats.Frames >= max) break;
            if (options.Levels is { } levels && LevelResultLog.Results.Count >= levels) break;
            if (Application.QuitRequested || outOfMemory()) break;
            for (var i = 0; i < shots.Count; i++)
            {
                if (shots[i].Frame == stats.Frames + 1) host.RequestScreenshot(shots[i].Path);
            }
            var playBefore = PlayProbe.LevelInProgress;
            if (carpet is not null) carpet.Armed = playBefore && playStreak > PlayProbe.LevelStartFrames;
            for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g);
            var before = Stopwatch.GetTimestamp();
            var allocBefore = GC.GetAllocatedBytesForCurrentThread();
            bool alive;
            try
            {
                alive = host.Frame();
            }
            catch (ContentException)
            {
                throw;
            }
            catch (OutOfMemoryException e)
            {
                // The run ends with one message; the stack goes to the log file only (it keeps information lines).
                uncaught++;
                Debug.Log("out of memory in a frame: " + e);
                alive = true;
            }
            catch (Exception e)
            {
                uncaught++;
                Debug.LogException(e);
                alive = true;
            }
            var ms = (Stopwatch.GetTimestamp() - before) * 1000.0 / Stopwatch.Frequency;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
            if (stats.Frames == 0)
            {
                stats.FirstFrameMs = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
                stats.FirstFrameUnixMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            }
            for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g) - collections[g];
            playStreak = playBefore && PlayProbe.LevelInProgress ? playStreak + 1 : 0;
            var inPlay = playStreak > PlayProbe.LevelStartFrames;
            stats.Record(ms, EngineLoop.LastPhaseTimes, allocated, inPlay, collections);
            if (inPlay && drawn is not null) stats.RecordStrands(drawn.DrawnLastFrame(HairMeshes.TuftMesh) * HairMeshes.TuftStrands);
            if (!alive) break;
        }
        return uncaught;
    }
}
