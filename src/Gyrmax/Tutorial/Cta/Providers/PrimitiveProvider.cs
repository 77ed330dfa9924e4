namespace Zentrib.Tutorial.Runtime;

/// <summary>A plain value written inline or taken from a shared settings asset.</summary>
public abstract class PrimitiveProvider<T>
    where T : struct
{
    public abstract T GetValue();
}
