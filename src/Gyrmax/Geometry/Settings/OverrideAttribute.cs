namespace Zentrib.ScriptableMesh.Runtime.Attributes;

/// <summary>Marks a settings field whose value is copied into same-named fields of nested settings.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OverrideAttribute : Attribute
{
    public OverrideAttribute(params string[] propertyNames)
        : this(propertyNames, [])
    {
    }

    public OverrideAttribute(string[] propertyNames, string[] skippedNames)
    {
        PropertyNames = propertyNames ?? [];
        SkippedNames = skippedNames ?? [];
    }

    /// <summary>Further field names of the nested settings that take the value.</summary>
    public IReadOnlyList<string> PropertyNames { get; }

    /// <summary>Names of the fields holding nested settings that are left alone.</summary>
    public IReadOnlyList<string> SkippedNames { get; }
}
