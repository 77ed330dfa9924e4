using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>A named value a localized text shows through its "{name}" placeholder.</summary>
public abstract class LocalVariable
{
    /// <summary>Raised when the value changes, so the label showing it refreshes.</summary>
    public event Action? ValueChanged;

    /// <summary>Writes the value with the placeholder's format ("N0", "F1"; empty for none).</summary>
    public abstract void AppendTo(StringBuilder builder, ReadOnlySpan<char> format);

    protected void OnValueChanged() => ValueChanged?.Invoke();
}
