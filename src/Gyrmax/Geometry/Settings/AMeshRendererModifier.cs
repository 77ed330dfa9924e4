using Gyrmax.Engine.Rendering;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Modifies a renderer the settings create.</summary>
public abstract class AMeshRendererModifier : Modifier<MeshRenderer>;
