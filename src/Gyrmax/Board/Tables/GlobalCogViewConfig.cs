using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Presentation of a boxed cog of a kind: its box template, name and icon.</summary>
public struct GlobalCogViewConfig
{
    public DynamicEnum type;
    /// <summary>The box's view template; empty means none.</summary>
    public string? boxView;
    /// <summary>Localized name key.</summary>
    public string? name;
    public string? icon;
}
