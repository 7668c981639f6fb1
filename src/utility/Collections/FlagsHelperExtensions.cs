namespace BriskoGames;

/// <summary>The <see cref="FlagsHelper"/> operations as extensions on the enum value.</summary>
public static class FlagsHelperExtensions
{
    /// <summary>True when any bit of <paramref name="flag"/> is set in <paramref name="flags"/> (<see cref="FlagsHelper.IsSet"/>).</summary>
    public static bool IsSet<T>(this T flags, T flag) where T : struct, Enum => FlagsHelper.IsSet(flags, flag);

    /// <summary>Turns on the bits of <paramref name="flag"/>; the variable itself changes (call it on a variable, not a copy).</summary>
    public static void Set<T>(ref this T flags, T flag) where T : struct, Enum => FlagsHelper.Set(ref flags, flag);

    /// <summary>Turns off the bits of <paramref name="flag"/>; the variable itself changes.</summary>
    public static void Unset<T>(ref this T flags, T flag) where T : struct, Enum => FlagsHelper.Unset(ref flags, flag);

    /// <summary>Turns the bits of <paramref name="flag"/> on (<paramref name="valueState"/> true) or off; the variable itself changes.</summary>
    public static void SetValue<T>(ref this T flags, T flag, bool valueState) where T : struct, Enum =>
        FlagsHelper.SetValue(ref flags, flag, valueState);
}
