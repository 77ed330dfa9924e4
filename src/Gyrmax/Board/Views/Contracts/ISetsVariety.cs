using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>An object whose kind can be chosen.</summary>
public interface ISetsVariety
{
    void SetVariety(DynamicEnum type);
}
