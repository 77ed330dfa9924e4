using System.Globalization;
using System.Reflection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>One member listed by <see cref="ReflectionUtils"/> tracking: where it sits and what it held.</summary>
public sealed class TrackedMember
{
    internal TrackedMember(string name, Type type, object? value, string path, Attribute[]? attributes, MemberInfo? member, object container, TrackedMember? parent)
    {
        Name = name;
        Type = type;
        Value = value;
        Path = path;
        Attributes = attributes;
        Member = member;
        Container = container;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The member's declared type.</summary>
    public Type Type { get; }

    /// <summary>The value read when listed, or the last one written by <see cref="ReflectionUtils.UpdateTrackedMember"/>.</summary>
    public object? Value { get; internal set; }

    /// <summary>Dotted path from the root.</summary>
    public string Path { get; }

    public Attribute[]? Attributes { get; }

    public MemberInfo? Member { get; }

    /// <summary>The object that holds the member.</summary>
    public object Container { get; }

    /// <summary>The member whose value is <see cref="Container"/>; absent at the root.</summary>
    internal TrackedMember? Parent { get; }

    public bool HasAttribute(Type markerType)
    {
        ArgumentNullException.ThrowIfNull(markerType);
        return Attributes is not null && Array.Exists(Attributes, markerType.IsInstanceOfType);
    }

    public bool HasAttribute<T>()
        where T : Attribute => HasAttribute(typeof(T));

    /// <summary>The first marker of type <typeparamref name="T"/>, or none.</summary>
    public T? GetAttribute<T>()
        where T : Attribute
    {
        if (Attributes is null)
        {
            return null;
        }

        foreach (var marker in Attributes)
        {
            if (marker is T match)
            {
                return match;
            }
        }

        return null;
    }

    public override string ToString()
    {
        var markers = Attributes is null ? "None" : string.Join(", ", Array.ConvertAll(Attributes, a => a.GetType().Name));
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1} ({2}) - Attributes: [{3}]", Path, Value, Type.Name, markers);
    }
}
