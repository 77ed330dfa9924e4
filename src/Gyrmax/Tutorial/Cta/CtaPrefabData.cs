/*
 * Reads its marker from the provider on each access, including when ToString builds its text
 * through ValueText.
 */
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A marker placed on each target.</summary>
[ContentType]
public class CtaPrefabData : CtaExtraData
{
    public PrefabProvider provider = new DefaultPrefabProvider();

    public PrefabData? Value => provider.GetValue();

    protected override object? ValueText => Value;
}
