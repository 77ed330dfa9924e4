namespace Zentrib.WembriTools.Runtime.Attributes;

/// <summary>Marks a field holding a cell provider for editors; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CellProviderAttribute : Attribute
{
    public CellProviderAttribute()
    {
    }

    public CellProviderAttribute(bool showIndex)
    {
        ShowIndex = showIndex;
    }

    /// <summary>Whether an editor shows each cell's index.</summary>
    public bool ShowIndex { get; }
}
