namespace Quorlin.Mirabon.Vendor;

/// <summary>The value kinds an event-analytics parameter can carry: text, 64-bit integer or double.</summary>
public enum EventParameterKind
{
    Text = 0,
    WholeNumber = 1,
    Real = 2,
}
