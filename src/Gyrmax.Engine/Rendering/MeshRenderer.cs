using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose.</summary>
public sealed class MeshRenderer : WorldRenderer
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    protected internal override void Render(IGraphicsDevice device, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (Mesh is null)
        {
            return;
        }

        Matrix4x4 world = Transform.LocalToWorldMatrix;
        device.DrawMesh(Mesh, Material, world);
    }
}
