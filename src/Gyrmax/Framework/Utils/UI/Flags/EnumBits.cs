using System.Runtime.CompilerServices;

namespace Zentrib.Orvo.Runtime;

/// <summary>Bit tests on any enumeration without boxing.</summary>
public static class EnumBits
{
    /// <summary>The enumeration value's bits as a 64-bit integer.</summary>
    public static long ToInt64<T>(T value)
        where T : struct, Enum => Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.As<T, byte>(ref value),
            2 => Unsafe.As<T, short>(ref value),
            4 => Unsafe.As<T, int>(ref value),
            _ => Unsafe.As<T, long>(ref value),
        };

    /// <summary>Whether every bit of <paramref name="bits"/> is set in <paramref name="value"/>.</summary>
    public static bool HasAll<T>(T value, T bits)
        where T : struct, Enum
    {
        var b = ToInt64(bits);
        return (ToInt64(value) & b) == b;
    }
}
