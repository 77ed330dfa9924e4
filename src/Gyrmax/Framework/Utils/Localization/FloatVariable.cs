/*
 * Holds a float for localized text, raising the base class's change event when a different value
 * is set and writing itself in the invariant culture.
 */
using System.Globalization;
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>A decimal local variable.</summary>
public sealed class FloatVariable : LocalVariable
{
    private float _value;

    public FloatVariable(float value = 0f) => _value = value;

    public float Value
    {
        get => _value;
        set
        {
            // Equals treats NaN as equal to NaN, so setting NaN twice raises one event; the !=
            // operator would raise two.
            if (!value.Equals(_value))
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
        // Fails when the result exceeds 64 characters: 1.5 with "F70" needs 72, so the plain form
        // without the format is appended.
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
