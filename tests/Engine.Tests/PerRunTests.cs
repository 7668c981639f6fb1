/*
 * Checks static slots that build their value on first use and drop it when a host boots or the
 * engine is reset. The slots are shared by the tests, so each test sets what it relies on inside
 * its own host.
 */
namespace Engine.Tests;

/// <summary>A per-run slot keeps its value for the run and starts again at every boot.</summary>
public sealed class PerRunTests
{
    /// <summary>
    /// Counts runs of the Names factory; being static, it is zeroed by the test before use.
    /// </summary>
    private static int made;
    private static readonly PerRun<List<string>> Names = new(static () =>
    {
        made++;
        return new List<string>();
    });
    private static readonly PerRun<float> Seconds = new(static () => 5f);
    /// <summary>
    /// Without a factory the slot starts as null.
    /// </summary>
    private static readonly PerRun<Object?> Owner = new();

    [Fact]
    public void A_value_holds_for_its_run_and_a_new_boot_starts_from_the_initial_value()
    {
        using (new HeadlessHost())
        {
            made = 0;
            Names.Value.Add("first run");
            Seconds.Value = 2f;
            Owner.Value = new GameObject("owner");

            Assert.Equal(["first run"], Names.Value);
            Assert.Equal(2f, Seconds.Value);
            Assert.Equal(1, made);
        }
        using (new HeadlessHost())
        {
            Assert.Empty(Names.Value);
            Assert.Equal(5f, Seconds.Value);
            Assert.Null(Owner.Value);
            // Reading Names in the second run called the factory once more.
            Assert.Equal(2, made);
        }
    }

    [Fact]
    public void An_engine_reset_within_a_run_drops_the_values_too()
    {
        using var host = new HeadlessHost();
        Seconds.Value = 1f;

        EngineLoop.Reset();

        Assert.Equal(5f, Seconds.Value);
    }
}
