namespace Quorlin.Mirabon.Vendor;

/// <summary>One event-analytics parameter: a text (possibly missing), a 64-bit integer or a double.</summary>
public readonly record struct EventParameter(string Name, EventParameterKind Kind, string? TextValue, long IntegerValue, double RealValue)
{
    public static EventParameter OfText(string name, string? text) => new(name, EventParameterKind.Text, text, 0, 0);

    public static EventParameter OfInteger(string name, long value) => new(name, EventParameterKind.WholeNumber, null, value, 0);

    public static EventParameter OfReal(string name, double value) => new(name, EventParameterKind.Real, null, 0, value);
}
