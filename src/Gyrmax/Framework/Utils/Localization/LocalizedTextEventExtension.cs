namespace Zentrib.Orvo.Runtime;

/// <summary>Sets what a <see cref="LocalizedText"/> shows: its variables by name, its arguments, or its key.</summary>
/// <remarks>A variable the text does not carry, or one of another kind, is left alone: the caller need not know the text.</remarks>
public static class LocalizedTextEventExtension
{
    /// <summary>Sets the text variable <paramref name="name"/>.</summary>
    public static void SetStringParameter(this LocalizedText label, string name, string value)
    {
        if (Variable(label, name) is StringVariable variable)
        {
            variable.Value = value;
        }
    }

    /// <summary>Sets the whole-number variable <paramref name="name"/>.</summary>
    public static void SetIntParameter(this LocalizedText label, string name, int value)
    {
        if (Variable(label, name) is IntVariable variable)
        {
            variable.Value = value;
        }
    }

    /// <summary>Sets the decimal variable <paramref name="name"/>.</summary>
    public static void SetFloatParameter(this LocalizedText label, string name, float value)
    {
        if (Variable(label, name) is FloatVariable variable)
        {
            variable.Value = value;
        }
    }

    /// <summary>Replaces the positional arguments and shows the text again.</summary>
    public static void SetAllParameters(this LocalizedText label, object?[] values)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.StringReference.SetArguments(values);
    }

    /// <summary>Shows the entry <paramref name="source"/> refers to (its variables stay the label's own).</summary>
    public static void SetKey(this LocalizedText label, LocalizedString source)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(source);
        label.StringReference.Key = source.Key;
    }

    /// <summary>Shows the entry <paramref name="key"/>.</summary>
    public static void SetKey(this LocalizedText label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.StringReference.Key = key;
    }

    private static LocalVariable? Variable(LocalizedText label, string name)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(name);
        return label.StringReference.TryGetVariable(name, out var variable) ? variable : null;
    }
}
