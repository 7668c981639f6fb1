namespace Buzzcut.Bench;

/// <summary>
/// Thrown by a case that ran but measured nothing (play never reached, no frame timed), so it fails with a reason
/// instead of printing a table of zeros; the runner prints the reason and exits with code 1.
/// </summary>
public sealed class MeasuredNothingException(string reason) : Exception(reason)
{
    /// <summary>Throws when <paramref name="measured"/> is false.</summary>
    public static void Unless(bool measured, string reason)
    {
        if (!measured) throw new MeasuredNothingException(reason);
    }
}
