using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Sphere data for the brain-driven sphere effects.</summary>
[ContentType]
public sealed class ShaderSphereData : SphereData;
