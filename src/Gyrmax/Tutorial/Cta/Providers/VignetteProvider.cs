using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A VignetteData written inline or shared through a settings asset.</summary>
public abstract class VignetteProvider : ComplexProvider<VignetteData>;
