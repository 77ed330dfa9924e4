using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The helper cogs of a level: their kind and how many fewer than the route's free cells to grant at start.</summary>
[ContentType]
public class HelperCogSettings : SettingsAsset
{
    public DynamicEnum type;
    public int helperCogDelta = 1;
}
