/*
 * Pushes values from a settings asset down into the settings it nests. Modify pairs each marked
 * field with the same-named or listed fields of every nested child, and Override decides how one
 * value is written: through a value provider, directly, or after conversion. The children are
 * changed in place, and the asset's own marked fields are only read.
 */
using System.Globalization;
using System.Reflection;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Attributes;
using Zentrib.ScriptableMesh.Runtime.Providers;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>
/// Copies the value of every field marked <see cref="OverrideAttribute"/> into the same-named fields (and the
/// attribute's further names) of the settings nested directly in the asset.
/// </summary>
[ContentType]
public sealed class OverrideValueModifier : AMeshDefinitionSettingsModifier
{
    /// <exception cref="InvalidOperationException">A value cannot be converted to the nested field's type.</exception>
    public override void Modify(AMeshDefinitionSettings instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!Enabled)
        {
            return;
        }

        var nested = instance.GetAllFieldsWithInfo<AMeshDefinitionSettings>();
        // One list serves all marked fields; it is cleared after each, or the names of one field
        // would also match targets of the next.
        var names = new List<string>();
        foreach (var field in instance.GetAllFieldInfoWithAttribute<OverrideAttribute>())
        {
            var marker = field.GetCustomAttribute<OverrideAttribute>(inherit: true)!;
            names.Add(field.Name);
            names.AddRange(marker.PropertyNames);
            var value = field.GetValue(instance);
            foreach (var (child, holder) in nested)
            {
                // SkippedNames is compared with the field of the asset that holds the child, not
                // with fields inside the child.
                if (child is null || marker.SkippedNames.Contains(holder.Name))
                {
                    continue;
                }

                foreach (var target in child.GetAllFieldInfo())
                {
                    if (names.Contains(target.Name))
                    {
                        Override(field, value, child, target);
                    }
                }
            }

            names.Clear();
        }
    }

    private static void Override(FieldInfo source, object? value, AMeshDefinitionSettings child, FieldInfo target)
    {
        // This check comes first so that a provider stays in its field and receives the value,
        // instead of being replaced.
        if (target.GetValue(child) is AValueProvider provider)
        {
            provider.SetOverridenValue(value!);
            return;
        }

        if (source.FieldType == target.FieldType)
        {
            // A reference-type value is then shared between the asset and the child.
            target.SetValue(child, value);
            return;
        }

        // An int 3 becomes 3f for a float field. ChangeType throws its own exceptions for values
        // it cannot convert; the one here covers a null result, as from a null value and a
        // reference-type target.
        var converted = Convert.ChangeType(value, target.FieldType, CultureInfo.InvariantCulture)
            ?? throw new InvalidOperationException(
                "cannot override value " + source.Name + " because field type "
                + string.Format(CultureInfo.InvariantCulture, "{0} cannot be cast to {1}", source.FieldType, target.FieldType));
        target.SetValue(child, converted);
    }
}
