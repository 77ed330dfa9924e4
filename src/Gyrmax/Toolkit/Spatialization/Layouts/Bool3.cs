/*
 * Flags axes independently; Count runs from 0 to 3.
 */
namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>One flag per axis.</summary>
public record struct Bool3(bool X, bool Y, bool Z)
{
    public readonly int Count => (X ? 1 : 0) + (Y ? 1 : 0) + (Z ? 1 : 0);
}
