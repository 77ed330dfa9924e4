/*
 * Narrows the component search of its base class to footer elements whose primary screen equals
 * the authored one.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Finds the tagged footer tab of a primary screen.</summary>
[ContentType]
public sealed class FooterTargetProvider : AComponentTargetProvider<FooterElement>
{
    public DynamicEnum primaryScreen;

    public override bool Filter(FooterElement component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.PrimaryScreen.Equals(primaryScreen);
    }

    /// <summary>
    /// Two providers are equal when the base parts and the screen match; GetHashCode combines the
    /// same two, so equal providers hash alike.
    /// </summary>
    public override bool Equals(object? obj) => obj is FooterTargetProvider other && base.Equals(obj) && other.primaryScreen.Equals(primaryScreen);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), primaryScreen);
}
