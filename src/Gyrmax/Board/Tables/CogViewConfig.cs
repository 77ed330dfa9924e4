using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Presentation of a cog kind and level: the name of its view template.</summary>
public struct CogViewConfig
{
    public DynamicEnum type;
    public int level;
    /// <summary>The cog's view template; empty means none.</summary>
    public string? view;
}
