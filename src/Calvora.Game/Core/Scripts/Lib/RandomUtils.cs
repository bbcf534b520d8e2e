namespace Core.Scripts.Lib;

public static class RandomUtils
{
    /// <summary>True <paramref name="a"/> times in <paramref name="b"/>.</summary>
    public static bool Chances(int a, int b) => a >= Application.Current.Random.Range(1, b + 1);

    /// <summary>True with the probability <paramref name="a"/>.</summary>
    public static bool Chances(float a) => a >= Application.Current.Random.Value;
}
