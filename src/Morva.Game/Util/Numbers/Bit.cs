/*
 * Sets, clears and tests flags held in integers. Methods named for a bit take its number and shift
 * a 1 to that place, while those named for a value take a finished mask. Enumeration forms first
 * turn their member into a number through Number. Changes are written through the ref argument.
 */
namespace Morva.Game.Util;

/// <summary>Flags in 32-bit and 64-bit integers. A bit number wraps at the integer's width; an enumeration value is a bit number.</summary>
public static class Bit
{
    public static int BitValue(int bit) => 1 << bit;

    public static long BitValue(Enum bit) => 1L << Number(bit);

    public static T BitValue<T>(int bit) where T : IBinaryInteger<T> => T.CreateTruncating(1L << bit);

    public static T BitValue<T>(Enum bit) where T : IBinaryInteger<T> => BitValue<T>(Number(bit));

    public static void AddBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value |= T.One << bit;

    public static void AddBit<T>(ref T value, Enum bit) where T : IBinaryInteger<T> => AddBit(ref value, Number(bit));

    public static void ToggleBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value ^= T.One << bit;

    public static void ClearBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value &= ~(T.One << bit);

    public static void ClearAllBit<T>(ref T value) where T : IBinaryInteger<T> => value = T.Zero;

    public static bool HasBit<T>(T value, int bit) where T : IBinaryInteger<T> => HasValue(value, T.One << bit);

    public static bool HasBit<T>(T value, Enum bit) where T : IBinaryInteger<T> => HasBit(value, Number(bit));

    /// <summary>
    /// Every bit of the mask must be set: 6 holds 2 but not 5, and a mask of 0 is held by any
    /// value.
    /// </summary>
    public static bool HasValue<T>(T value, T mask) where T : IBinaryInteger<T> => (value & mask) == mask;

    public static void SumValue<T>(ref T value, T mask) where T : IBinaryInteger<T> => value |= mask;

    /// <summary>
    /// The sum is a union, not an addition: 6 and 3 give 7.
    /// </summary>
    public static T GetSum<T>(T a, T b) where T : IBinaryInteger<T> => a | b;

    public static T GetAnd<T>(T a, T b) where T : IBinaryInteger<T> => a & b;

    /// <summary>Exchanges the two lowest bytes.</summary>
    public static T SwapBit<T>(T value) where T : IBinaryInteger<T>
    {
        var lowByte = T.CreateTruncating(0xFF);
        // The first term keeps everything above the two bytes, so 0x11223344 becomes 0x11224433.
        return (value >> 16 << 16) | ((value & lowByte) << 8) | ((value >> 8) & lowByte);
    }

    /// <summary>
    /// A member with the value 3 means the mask 8. One beyond the range of int throws an
    /// OverflowException.
    /// </summary>
    private static int Number(Enum bit) => Convert.ToInt32(bit);
}
