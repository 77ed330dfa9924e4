using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Modifies a mesh definition before it becomes an engine mesh.</summary>
public abstract class AMeshDefinitionModifier : Modifier<MeshDefinition>;
