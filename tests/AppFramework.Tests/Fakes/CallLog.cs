namespace AppFramework.Tests.Fakes;

/// <summary>Every callback of every fake, in one list, so a test asserts order in one place.</summary>
internal static class CallLog
{
    public static readonly List<string> Entries = new();

    public static void Add(string entry) => Entries.Add(entry);

    /// <summary>The entries except the per-frame callbacks, which would drown the sequence.</summary>
    public static List<string> Events() => Entries.Where(static e => !IsPerFrame(e)).ToList();

    public static int CountOf(string entry) => Entries.Count(e => e == entry);

    private static bool IsPerFrame(string e) =>
        e.EndsWith(".OnApplicationUpdate", StringComparison.Ordinal)
        || e.EndsWith(".OnGamePlayUpdate", StringComparison.Ordinal)
        || e.EndsWith(".OnUnPauseGamePlayUpdate", StringComparison.Ordinal);
}
