namespace Gyrmax.Engine.Rendering;

/// <summary>A textured square at its object's position that always faces the camera.</summary>
public sealed class Billboard : WorldRenderer
{
    public Texture? Texture { get; set; }

    /// <summary>Side length in world units.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    protected internal override void Render(IGraphicsDevice device, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(camera);
        if (Texture is null)
        {
            return;
        }

        device.DrawBillboard(Texture, Transform.Position, camera.Transform.Right, camera.Transform.Up, Size, Color);
    }
}
