using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>How one mission type is shown: icon and description.</summary>
public sealed class MissionViewConfig
{
    /// <summary>Its integer id is a mission type value.</summary>
    public DynamicEnum id;

    public string icon = "";

    public string description = "";
}
