using Gyrmax.Engine;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Modifies the built main object.</summary>
public abstract class AGameObjectModifier : Modifier<SceneObject>;
