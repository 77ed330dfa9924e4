using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A colour written inline or shared through a settings asset.</summary>
public abstract class ColorProvider : PrimitiveProvider<Color>;
