/*
 * Keeps a never-null text for a placeholder, calling OnValueChanged only when an assignment
 * differs.
 */
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>A text local variable.</summary>
public sealed class StringVariable : LocalVariable
{
    private string _value;

    public StringVariable(string value = "") => _value = value ?? string.Empty;

    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (value != _value)
            {
                // Stored before notifying, so a listener that formats again reads the new text.
                _value = value;
                OnValueChanged();
            }
        }
    }

    /// <summary>
    /// The format is ignored: "{name:000}" appends the same as "{name}".
    /// </summary>
    public override void AppendTo(StringBuilder builder, ReadOnlySpan<char> format)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Append(_value);
    }
}
