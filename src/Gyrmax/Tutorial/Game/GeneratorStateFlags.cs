/*
 * Gives each condition its own bit, so several fit in one value: Powered | MinLevel is 5.
 */
namespace Quorlin.Gyrmax;

/// <summary>What a generator condition looks at.</summary>
[Flags]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The name authored tutorial content refers to.")]
public enum GeneratorStateFlags
{
    None = 0,
    Powered = 1,
    ReadyToCollect = 2,
    MinLevel = 4,
}
