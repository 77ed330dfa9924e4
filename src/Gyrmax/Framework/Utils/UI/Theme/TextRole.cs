namespace Zentrib.Orvo.Runtime;

/// <summary>Where a label sits in the type scale.</summary>
public enum TextRole
{
    Body = 0,
    Title = 1,
    Heading = 2,
    Small = 3,
}
