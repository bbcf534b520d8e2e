/*
 * Range tests that differ at the ends: 5 is Within 5 and 9 but not Between them; crossed bounds
 * give false.
 */
namespace VuroVor.Core;

public static class PrimitiveExtensions
{
    /// <summary>Both ends excluded.</summary>
    public static bool Between<T>(this T value, T min, T max) where T : INumber<T> => min < value && value < max;

    /// <summary>Both ends included.</summary>
    public static bool Within<T>(this T value, T min, T max) where T : INumber<T> => min <= value && value <= max;
}
