/*
 * Holds an int for localized text, raising the base class's change event only when the value
 * differs and writing itself in the invariant culture.
 */
using System.Globalization;
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>A whole-number local variable.</summary>
public sealed class IntVariable : LocalVariable
{
    private int _value;

    public IntVariable(int value = 0) => _value = value;

    public int Value
    {
        get => _value;
        set
        {
            if (value != _value)
            {
                _value = value;
                OnValueChanged();
            }
        }
    }

    public override void AppendTo(StringBuilder builder, ReadOnlySpan<char> format)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Span<char> digits = stackalloc char[64];
        // Formats on the stack, so 1234567 with "N0" appends "1,234,567" without an intermediate
        // string; a result over 64 characters, such as from "D70", falls back to the plain digits.
        if (_value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture))
        {
            builder.Append(digits[..written]);
        }
        else
        {
            builder.Append(_value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
