/*
 * Gathers the figures of a finished run into one nested dictionary and saves it as indented JSON.
 * Frame figures come from the FrameStats passed in, leak readings from RunHealth, and level, log
 * and input counts from static state, so the report shows those counters as they stand at the
 * moment of the call. RunEnding goes through TryWrite, which turns file-system failures into a
 * false result, while Write does the work and lets failures through.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Buzzcut;

/// <summary>The JSON report written at exit with --report.</summary>
public static class RunReport
{
#pragma warning disable RS0030 // the report's one cached set of options
    /// <summary>
    /// Null values stay in the output as null, so a reader finds the key even when nothing was
    /// measured: alloc_bytes_per_frame is null for a run of 120 frames or fewer, which never leaves
    /// the warm-up.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };
#pragma warning restore RS0030

    /// <summary>Writes the report; a folder that cannot take it is said in one line and gives false.</summary>
    public static bool TryWrite(string path, FrameStats stats, int exceptions, RunHealth health)
    {
        // Only I/O and access failures become false; an exception of another type, such as one
        // from the serializer, still reaches the caller.
        try
        {
            Write(path, stats, exceptions, health);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Buzzcut: could not write the report to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Without a health probe the keys fed by it are still written, with null values.
    /// </summary>
    public static void Write(string path, FrameStats stats, int exceptions, RunHealth? health = null)
    {
        var levels = LevelResultLog.Results;
        var phases = stats.PhaseMeans;
        // The collection counts differ in scope. gc_collections is the process's own count, the
        // play section holds only what steady play frames caused, and the outer gc_gen2 leaves out
        // collections the health probe forced: with 7 since the probe was made, 3 of them forced,
        // it says 4.
        var report = new Dictionary<string, object?>
        {
            ["version"] = Application.version,
            ["frames"] = stats.Frames,
            ["levels_played"] = levels.Count,
            ["levels_won"] = levels.Count(l => l.won),
            ["levels_lost"] = levels.Count(l => !l.won),
            ["levels"] = levels,
            ["errors_logged"] = Debug.ErrorCount,
            ["warnings_logged"] = Debug.WarningCount,
            ["exceptions"] = exceptions,
            ["mean_frame_ms"] = Math.Round(stats.MeanMs, 3),
            ["p99_frame_ms"] = Math.Round(stats.P99Ms, 3),
            ["alloc_bytes_per_frame"] = stats.AllocBytesPerFrame is { } a ? Math.Round(a, 1) : null,
            ["first_frame_ms"] = Math.Round(stats.FirstFrameMs, 1),
            ["first_frame_unix_ms"] = stats.FirstFrameUnixMs,
            ["work_median_ms"] = Math.Round(stats.WorkMedianMs, 3),
            ["work_p99_ms"] = Math.Round(stats.WorkP99Ms, 3),
            ["play"] = new Dictionary<string, object?>
            {
                ["frames"] = stats.PlayFrames,
                ["alloc_bytes_per_frame"] = stats.PlayAllocBytesPerFrame is { } p ? Math.Round(p, 1) : null,
                ["allocating_frames"] = stats.PlayAllocatingFrames,
                ["max_frame_alloc_bytes"] = stats.PlayMaxFrameAllocated,
                ["gc_gen0"] = stats.PlayCollections[0],
                ["gc_gen1"] = stats.PlayCollections[1],
                ["gc_gen2"] = stats.PlayCollections[2],
                ["frames_over_33ms"] = stats.PlayFramesOverHitch,
                ["work_over_33ms"] = stats.PlayWorkOverHitch,
                ["visible_strands_median"] = stats.VisibleStrandsMedian,
                ["carpet_cover_median"] = stats.CarpetCoverMedian,
            },
            ["gc_collections"] = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) },
            ["peak_working_set_mb"] = Math.Round(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["phase_ms"] = new Dictionary<string, double>
            {
                ["update"] = Math.Round(phases.update, 3),
                ["ui"] = Math.Round(phases.ui, 3),
                ["render"] = Math.Round(phases.render, 3),
            },
            ["hair_pool_count"] = health?.HairPoolCount,
            ["largest_stage_hairs"] = health?.LargestStageHairs,
            ["ui_pool_sizes"] = new Dictionary<string, object?> { ["first"] = health?.FirstUiPools, ["last"] = health?.LastUiPools },
            ["managed_bytes"] = new Dictionary<string, object?>
            {
                ["first"] = health?.FirstHeap,
                ["last"] = health?.LastHeap,
                ["peak"] = health?.PeakBytes,
            },
            ["gc_gen2"] = health?.Gen2Collections,
            ["input"] = new Dictionary<string, object?>
            {
                ["pointer_presses"] = Input.pointerPressCount,
                ["key_presses"] = Input.keyPressCount,
                ["results_continued"] = LevelResultLog.ResultsContinued,
                ["levels_restarted"] = LevelResultLog.LevelsRestarted,
                ["roll_min"] = Math.Round(LevelResultLog.RollMin, 2),
                ["roll_max"] = Math.Round(LevelResultLog.RollMax, 2),
            },
        };
        // Resolving first gives a bare name like report.json a parent folder, the current
        // directory; its own directory part would be empty, which CreateDirectory rejects.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The JSON text is complete before the file is opened, so a serialization failure leaves
        // an earlier report at this path untouched; otherwise that report is replaced.
        File.WriteAllText(full, JsonSerializer.Serialize(report, JsonOptions));
    }
}
