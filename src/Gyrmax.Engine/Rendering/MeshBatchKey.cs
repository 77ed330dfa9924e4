namespace Gyrmax.Engine.Rendering;

/// <summary>What draws of one mesh must share to go to the GPU as one instanced draw (the tint may differ).</summary>
internal readonly record struct MeshBatchKey(Mesh Mesh, string ShaderName, Texture? Texture);
