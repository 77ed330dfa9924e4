namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Modifies a placed renderer together with its definition and settings.</summary>
public abstract class ATransformMDModifier : Modifier<TransformMeshDefinition>;
