namespace Zentrib.Orvo.Runtime;

/// <summary>Where an amount decoration goes.</summary>
public enum AmountOptionPosition
{
    Prefix = 0,
    Suffix = 1,
}
