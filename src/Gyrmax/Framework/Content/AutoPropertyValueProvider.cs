using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Sets and reads an auto-property of content through its backing field, which is all its compiler-made accessors
/// do. Calling an accessor through reflection makes the runtime compile an invoker for it from the second call on;
/// content sets each member only a few times, once per run, so that compile is most of the cost.
/// </summary>
/// <remarks>Failures are reported as the library reports them for the property itself.</remarks>
internal sealed class AutoPropertyValueProvider : IValueProvider
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly string _name;
    private readonly FieldInfo _field;

    private AutoPropertyValueProvider(string name, FieldInfo field)
    {
        _name = name;
        _field = field;
    }

    /// <summary>The provider of <paramref name="member"/>: through the backing field for an auto-property, the library's own otherwise.</summary>
    public static IValueProvider For(MemberInfo member) =>
        member is PropertyInfo property && BackingField(property) is { } field
            ? new AutoPropertyValueProvider(property.Name, field)
            : new ReflectionValueProvider(member);

    public void SetValue(object target, object? value)
    {
        try
        {
            _field.SetValue(target, value);
        }
        catch (Exception ex)
        {
            throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture, "Error setting value to '{0}' on '{1}'.", _name, target.GetType()), ex);
        }
    }

    public object? GetValue(object target)
    {
        try
        {
            return _field.GetValue(target);
        }
        catch (Exception ex)
        {
            throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture, "Error getting value from '{0}' on '{1}'.", _name, target.GetType()), ex);
        }
    }

    // Both accessors made by the compiler and not overridable: a call could only have stored or read the field.
    private static FieldInfo? BackingField(PropertyInfo property)
    {
        if (property.GetSetMethod(nonPublic: true) is not { } setter || property.GetGetMethod(nonPublic: true) is not { } getter
            || !IsCompilerMade(setter) || !IsCompilerMade(getter) || property.DeclaringType is not { } owner)
        {
            return null;
        }

        FieldInfo? field = owner.GetField("<" + property.Name + ">k__BackingField", DeclaredInstance);
        return field?.FieldType == property.PropertyType ? field : null;
    }

    private static bool IsCompilerMade(MethodInfo accessor) =>
        !accessor.IsStatic && (!accessor.IsVirtual || accessor.IsFinal) && accessor.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
}
