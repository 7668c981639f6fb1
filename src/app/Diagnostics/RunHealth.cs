using System.Text.Json.Serialization;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace Buzzcut;

/// <summary>
/// Watches a long run for leaks: at the end of every level it reads the hair pool, the page framework's element
/// pools and the live managed heap (after a full collection). The baseline is the first level end by which every
/// stage has been played and the level has been both won and lost, so every pool has made its first round trip;
/// later readings must match it.
/// </summary>
public sealed class RunHealth : IDisposable
{
    private readonly HashSet<int> stagesSeen = new();
    private bool wonOnce;
    private bool lostOnce;
    private int stageCount;
    private int gen2Organic;
    private int gen2AfterForced;

    public RunHealth() => gen2AfterForced = GC.CollectionCount(2);

    /// <summary>Starts reading at each level end; call once the engine is booted, since the level events belong to the run.</summary>
    public void Watch() => LevelResultLog.LevelFinished += OnLevelFinished;

    /// <summary>Hairs the pool ever made.</summary>
    public int HairPoolCount { get; private set; }

    /// <summary>Hair points of the largest stage template.</summary>
    public int LargestStageHairs { get; private set; }

    public PoolSizes? FirstUiPools { get; private set; }

    public PoolSizes? LastUiPools { get; private set; }

    public HeapReading? FirstHeap { get; private set; }

    /// <summary>The latest reading taken at a level of the baseline's stage, so both saw the same stage in play.</summary>
    public HeapReading? LastHeap { get; private set; }

    /// <summary>The largest reading after the baseline, at any stage.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>Gen-2 collections of the run, not counting the ones this probe forced to read the heap.</summary>
    public int Gen2Collections => gen2Organic + GC.CollectionCount(2) - gen2AfterForced;

    // The report writes these with the keys it always had.
    public readonly record struct PoolSizes(
        [property: JsonPropertyName("level")] int Level,
        [property: JsonPropertyName("created")] int Created,
        [property: JsonPropertyName("elements")] int Elements);

    public readonly record struct HeapReading(
        [property: JsonPropertyName("level")] int Level,
        [property: JsonPropertyName("stage")] int Stage,
        [property: JsonPropertyName("bytes")] long Bytes);

    private void OnLevelFinished(LevelResult result)
    {
        var refs = ApplicationController.Instance?.GetMonobehaviourLifeCycle<ReferencePackage>();
        if (refs is null) return;
        HairPoolCount = refs.hairObjectPool.Count;
        if (stageCount == 0)
        {
            stageCount = refs.stageData.data.Length;
            LargestStageHairs = refs.stageData.data.Max(TemplateHairs);
        }
        stagesSeen.Add(result.stage);
        wonOnce |= result.won;
        lostOnce |= !result.won;
        if (!wonOnce || !lostOnce || stagesSeen.Count < stageCount) return;

        var level = LevelResultLog.Results.Count;
        var pools = ReadPools(level);
        if (FirstUiPools is null) FirstUiPools = pools;
        LastUiPools = pools;

        gen2Organic += GC.CollectionCount(2) - gen2AfterForced;
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        gen2AfterForced = GC.CollectionCount(2);
        var reading = new HeapReading(level, result.stage, bytes);
        FirstHeap ??= reading;
        if (result.stage == FirstHeap.Value.Stage) LastHeap = reading;
        PeakBytes = Math.Max(PeakBytes, bytes);
    }

    private static int TemplateHairs(StageController stage) =>
        stage.GetComponentsInChildren<HairGroup>(true).Sum(g => g.posList.Length);

    private static PoolSizes ReadPools(int level)
    {
        var created = Object.FindObjectsOfType<ViewElementRuntimePool>(true).Sum(p => p.CreatedCount);
        var elements = Object.FindObjectsOfType<ViewElement>(true).Length;
        return new PoolSizes(level, created, elements);
    }

    public void Dispose() => LevelResultLog.LevelFinished -= OnLevelFinished;
}
