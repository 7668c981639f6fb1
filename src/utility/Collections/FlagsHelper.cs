using System.Runtime.CompilerServices;

namespace BriskoGames;

/// <summary>Bit-flag operations on enums used as bit sets.</summary>
public static class FlagsHelper
{
    /// <summary>True when <paramref name="flags"/> has any bit of <paramref name="flag"/> set. For a combined <paramref name="flag"/> that is "any of", not "all of".</summary>
    public static bool IsSet<T>(T flags, T flag) where T : struct, Enum => (ToBits(flags) & ToBits(flag)) != 0;

    /// <summary>Turns on the bits of <paramref name="flag"/> in <paramref name="flags"/>.</summary>
    public static void Set<T>(ref T flags, T flag) where T : struct, Enum => flags = FromBits<T>(ToBits(flags) | ToBits(flag));

    /// <summary>Turns off the bits of <paramref name="flag"/> in <paramref name="flags"/>.</summary>
    public static void Unset<T>(ref T flags, T flag) where T : struct, Enum => flags = FromBits<T>(ToBits(flags) & ~ToBits(flag));

    /// <summary>Turns the bits of <paramref name="flag"/> on (<paramref name="valueState"/> true) or off.</summary>
    public static void SetValue<T>(ref T flags, T flag, bool valueState) where T : struct, Enum
    {
        if (valueState) Set(ref flags, flag);
        else Unset(ref flags, flag);
    }

    // Reinterpret the enum's storage as 64 bits, whatever its underlying size.
    private static ulong ToBits<T>(T value) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, ulong>(ref value),
    };

    private static T FromBits<T>(ulong bits) where T : struct, Enum
    {
        switch (Unsafe.SizeOf<T>())
        {
            case 1: { var b = (byte)bits; return Unsafe.As<byte, T>(ref b); }
            case 2: { var s = (ushort)bits; return Unsafe.As<ushort, T>(ref s); }
            case 4: { var i = (uint)bits; return Unsafe.As<uint, T>(ref i); }
            default: return Unsafe.As<ulong, T>(ref bits);
        }
    }
}
