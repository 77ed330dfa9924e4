namespace Quorlin.Mirabon.Segmentation;

/// <summary>The "not set" marks of segmentation criteria: NaN for floats, the smallest int for ints.</summary>
public static class NotSet
{
#pragma warning disable CA1720 // the segmentation rows name this mark NotSet.Int
    public const int Int = int.MinValue;
#pragma warning restore CA1720

    public static bool IsFloat(float value) => float.IsNaN(value);

    public static bool IsInt(int value) => value == Int;
}
