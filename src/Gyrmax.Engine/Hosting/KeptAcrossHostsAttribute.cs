namespace Gyrmax.Engine;

/// <summary>
/// Marks a static that may stay as it is from host to host because it holds nothing of any host: a cache of what the
/// code alone determines (reflection, converters, painted sprites, registered shader sources) or of files by path, a
/// pool of reset objects, a scratch buffer filled afresh at each use, a switch of what the platform allows, or a
/// counter that keeps ids unique for the process. The test suite's state check leaves it out; its type still
/// has an owning module.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class KeptAcrossHostsAttribute : Attribute
{
}
