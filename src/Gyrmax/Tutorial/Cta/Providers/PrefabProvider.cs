using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A PrefabData written inline or shared through a settings asset.</summary>
public abstract class PrefabProvider : ComplexProvider<PrefabData>;
