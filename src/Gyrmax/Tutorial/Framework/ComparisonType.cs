namespace Zentrib.Orvo.Runtime;

/// <summary>How a currency condition compares the amount with its threshold.</summary>
public enum ComparisonType
{
    GreaterThanOrEqual = 0,
    LessThanOrEqual = 1,
}
