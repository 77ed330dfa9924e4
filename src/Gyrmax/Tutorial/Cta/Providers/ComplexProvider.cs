namespace Zentrib.Tutorial.Runtime;

/// <summary>A reference value written inline or taken from a shared settings asset.</summary>
public abstract class ComplexProvider<T>
    where T : class
{
    public abstract T? GetValue();
}
