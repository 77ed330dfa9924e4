namespace Gyrmax.Engine.Rendering;

/// <summary>An off-screen picture to draw into; the backend makes the GPU side on first use and remakes it when resized.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Bumped on resize so the backend remakes the target.</summary>
    public int Version { get; private set; }

    /// <summary>Changes the size; the picture is lost.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Version++;
    }
}
