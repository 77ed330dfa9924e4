namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>A set of options the debug console lists under their categories.</summary>
public interface IDebugOptionGroup
{
    /// <summary>The options, asked afresh each time the console draws them.</summary>
    IReadOnlyList<DebugOption> GetOptions();
}
