namespace BriskoGames;

/// <summary>Arithmetic helpers on <see cref="float"/>.</summary>
public static class FloatExtension
{
    /// <summary>Maps <paramref name="value"/> linearly from [from1, to1] to [from2, to2], without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
