using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A decoration of the gacha bag shown for the bag tiers listed.</summary>
public sealed class GachaTypeToGo
{
    public List<DynamicEnum> types = [];
    public SceneObject? go;
}
