using System.Globalization;
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Fills the "{name}" and "{name:format}" placeholders of a text: first from the local variables of that
/// name, then, for a number, from the positional arguments. "{{" and "}}" stand for braces.
/// </summary>
/// <remarks>
/// A placeholder nothing fills is left as written, so a text and its variables that disagree show the
/// gap instead of failing. Main thread only (one shared builder).
/// </remarks>
public static class LocalizedFormat
{
    private static readonly StringBuilder Builder = new(128);

    /// <summary>The text with its placeholders filled.</summary>
    public static string Format(string pattern, IReadOnlyDictionary<string, LocalVariable>? variables, IReadOnlyList<object?>? arguments)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (pattern.IndexOf('{', StringComparison.Ordinal) < 0 && pattern.IndexOf('}', StringComparison.Ordinal) < 0)
        {
            return pattern;
        }

        var b = Builder.Clear();
        var i = 0;
        while (i < pattern.Length)
        {
            var c = pattern[i];
            if (c == '}')
            {
                b.Append('}');
                i += i + 1 < pattern.Length && pattern[i + 1] == '}' ? 2 : 1;
                continue;
            }
            if (c != '{')
            {
                b.Append(c);
                i++;
                continue;
            }
            if (i + 1 < pattern.Length && pattern[i + 1] == '{')
            {
                b.Append('{');
                i += 2;
                continue;
            }
            var close = pattern.IndexOf('}', i + 1);
            if (close < 0)
            {
                b.Append(pattern, i, pattern.Length - i);
                break;
            }
            var inner = pattern.AsSpan(i + 1, close - i - 1);
            if (!Fill(b, inner, variables, arguments))
            {
                b.Append(pattern, i, close - i + 1);
            }
            i = close + 1;
        }
        return b.ToString();
    }

    private static bool Fill(StringBuilder b, ReadOnlySpan<char> inner, IReadOnlyDictionary<string, LocalVariable>? variables,
        IReadOnlyList<object?>? arguments)
    {
        var colon = inner.IndexOf(':');
        var name = colon >= 0 ? inner[..colon] : inner;
        var format = colon >= 0 ? inner[(colon + 1)..] : [];
        if (variables is { Count: > 0 } && variables.TryGetValue(name.ToString(), out var variable))
        {
            variable.AppendTo(b, format);
            return true;
        }
        if (arguments is null || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index >= arguments.Count)
        {
            return false;
        }
        switch (arguments[index])
        {
            case null:
                return true;
            case IFormattable formattable:
                b.Append(formattable.ToString(format.Length > 0 ? format.ToString() : null, CultureInfo.InvariantCulture));
                return true;
            case var other:
                b.Append(other.ToString());
                return true;
        }
    }
}
