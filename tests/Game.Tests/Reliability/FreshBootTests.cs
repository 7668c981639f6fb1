namespace Game.Tests.Reliability;

/// <summary>
/// A run owns its state: after levels are played, a new boot must find every static of every assembly of the
/// game as a first boot did. What may differ stands in one short list, each with its reason.
/// </summary>
public sealed class FreshBootTests
{
    /// <summary>Statics that may change across runs, and why that is harmless.</summary>
    private static readonly Dictionary<string, string> MayDiffer = new(StringComparer.Ordinal)
    {
        ["Engine.EngineRuntime.current"] = "the run itself, with every per-run slot: every boot replaces it",
        ["Engine.EngineRuntime.slotCount"] = "id counter: slots are made as their types are first used",
        ["Engine.Object.nextInstanceId"] = "id counter: ids stay unique across runs",
        ["Engine.SceneManager.nextHandle"] = "id counter: scene handles stay unique across runs",
        ["Engine.Material.nextBatchKey"] = "id counter: batch keys stay unique across runs",
        ["Engine.RenderWorld.<version>k__BackingField"] = "change counter that grows on purpose, so a renderer never takes a new world for the old one",
        ["Engine.Cloner.fieldCache"] = "reflection cache: the fields of each cloned type",
        ["Engine.MessageTable.tables"] = "reflection cache: the message methods of each type",
        ["BriskoGames.Ludexa.InjectionTable.tables"] = "reflection cache: the injectable members of each type",
        ["Engine.Shader.byName"] = "one shader object per name; a shader holds nothing but its name",
        ["Yielders._waitForSecondsYielders"] = "one shared wait per length; a wait holds nothing but its length",
        ["EaseUtility.*"] = "ease functions, each built on first use; pure functions",
    };

    [Fact]
    public void A_boot_after_played_levels_finds_every_static_as_a_first_boot_did()
    {
        using var run = new GameRun();
        var options = new HeadlessOptions { DataDir = Path.Combine(run.Root, "boot"), ContentPath = run.ContentDir, Seed = 7 };
        var first = SnapshotAfterBoot(options);

        Assert.Equal(0, run.Run("--autoplay", "--levels", "3", "--careless", "0.5", "--seed", "7"));
        var again = SnapshotAfterBoot(options);

        var differ = first.Keys.Union(again.Keys)
            .Where(k => !Excused(k) && first.GetValueOrDefault(k) != again.GetValueOrDefault(k))
            .Select(k => $"{k}:\n  first boot: {first.GetValueOrDefault(k)}\n  boot after play: {again.GetValueOrDefault(k)}")
            .ToList();
        Assert.True(differ.Count == 0, $"{differ.Count} statics outlive their run:\n" + string.Join("\n", differ));
        // The list names fields that exist; a renamed one would quietly stop excusing anything.
        Assert.All(MayDiffer.Keys, k => Assert.Contains(first.Keys, f => Matches(k, f)));
    }

    private static bool Excused(string field) => MayDiffer.Keys.Any(k => Matches(k, field));

    /// <summary>An entry names one field, or with ".*" every field of one type.</summary>
    private static bool Matches(string entry, string field) =>
        entry.EndsWith(".*", StringComparison.Ordinal) ? field.StartsWith(entry[..^1], StringComparison.Ordinal) && !field[(entry.Length - 1)..].Contains('.') : entry == field;

    private static Dictionary<string, string> SnapshotAfterBoot(HeadlessOptions options)
    {
        using var host = new HeadlessHost(options);
        return StaticSnapshot.Take();
    }
}
