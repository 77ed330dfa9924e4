namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>An option group that options are added to one by one.</summary>
public sealed class DebugOptionGroup : IDebugOptionGroup
{
    private readonly List<DebugOption> _options = [];

    public void Add(DebugOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        _options.Add(option);
    }

    /// <inheritdoc />
    public IReadOnlyList<DebugOption> GetOptions() => _options;
}
