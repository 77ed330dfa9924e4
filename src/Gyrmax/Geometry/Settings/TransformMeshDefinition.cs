using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>What a transform modifier receives: the renderer's transform, its definition and the settings that built it.</summary>
public readonly record struct TransformMeshDefinition(Transform Transform, MeshDefinition MeshDefinition, AMeshDefinitionSettings Settings);
