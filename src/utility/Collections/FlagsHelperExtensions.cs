namespace BriskoGames;

/// <summary>The <see cref="FlagsHelper"/> operations as extensions on the enum value.</summary>
public static class FlagsHelperExtensions
{
    public static bool IsSet<T>(this T flags, T flag) where T : struct, Enum => FlagsHelper.IsSet(flags, flag);

    public static void Set<T>(ref this T flags, T flag) where T : struct, Enum => FlagsHelper.Set(ref flags, flag);

    public static void Unset<T>(ref this T flags, T flag) where T : struct, Enum => FlagsHelper.Unset(ref flags, flag);

    public static void SetValue<T>(ref this T flags, T flag, bool valueState) where T : struct, Enum =>
        FlagsHelper.SetValue(ref flags, flag, valueState);
}
