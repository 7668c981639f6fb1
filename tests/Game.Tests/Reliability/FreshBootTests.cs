namespace Game.Tests.Reliability;

/// <summary>
/// A run owns its state: after levels are played, a new boot must find every static of every assembly of the
/// game as a first boot did. What may differ stands in one short list, each with its reason.
/// </summary>
public sealed class FreshBootTests
{
    /// <summary>Statics that may change across runs (beside <see cref="StaticSnapshot.RunIndependent"/>), and why that is harmless.</summary>
    private static readonly Dictionary<string, string> MayDiffer = new(StringComparer.Ordinal)
    {
        ["Engine.Cloner.fieldCache"] = "reflection cache: the fields of each cloned type",
        ["Engine.MessageTable.tables"] = "reflection cache: the message methods of each type",
        ["BriskoGames.Ludexa.InjectionTable.tables"] = "reflection cache: the injectable members of each type",
        ["Engine.Shader.byName"] = "one shader object per name; a shader holds nothing but its name",
        ["Yielders._waitForSecondsYielders"] = "one shared wait per length; a wait holds nothing but its length",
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
        Assert.All(MayDiffer.Keys, k => Assert.Contains(first.Keys, f => StaticSnapshot.Matches(k, f)));
    }

    private static bool Excused(string field) =>
        MayDiffer.Keys.Concat(StaticSnapshot.RunIndependent.Keys).Any(k => StaticSnapshot.Matches(k, field));

    private static Dictionary<string, string> SnapshotAfterBoot(HeadlessOptions options)
    {
        using var host = new HeadlessHost(options);
        return StaticSnapshot.Take();
    }
}
