using System.Buffers.Binary;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// An engine-neutral image: either RGBA pixels made in code (rows top first, possibly painted on first use) or a
/// PNG file read by the backend. The backend uploads it on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;
    private Func<Func<byte[]>>? _paint;
    private Task<byte[]>? _ahead;

    private Texture(string name, int width, int height, byte[]? pixels, string? path)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        Path = path;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, rows top first, for code-made textures (a painted one is painted now, once); null for files.</summary>
    public byte[]? Pixels => _pixels ?? Paint();

    /// <summary>False while a painted texture waits for its first use.</summary>
    public bool IsPainted => _paint is null && _ahead is null;

    /// <summary>The PNG file for loaded textures; null for code-made ones.</summary>
    public string? Path { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether textures are sampled smoothly (true) or as hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Wraps RGBA pixels (not copied).</summary>
    public static Texture FromPixels(string name, int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes for {width}x{height} RGBA, got {pixels.Length}.", nameof(pixels));
        }

        return new Texture(name, width, height, pixels, null);
    }

    /// <summary>
    /// A code-made texture of known size whose pixels <paramref name="paint"/> makes when they are first asked for
    /// (the first draw, as a rule): what is made for a view that is never shown costs nothing.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return PaintedInSteps(name, width, height, () =>
        {
            byte[] pixels = paint();
            return () => pixels;
        });
    }

    /// <summary>
    /// As <see cref="Painted"/>, with the work in two steps: <paramref name="prepare"/> runs on the main thread and
    /// may read game state; the step it hands back makes the pixels from what it was given alone, so
    /// <see cref="PaintAhead"/> can run it on a worker while the frame goes on.
    /// </summary>
    public static Texture PaintedInSteps(string name, int width, int height, Func<Func<byte[]>> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Texture(name, width, height, null, null) { _paint = prepare };
    }

    /// <summary>Refers to a PNG file; its size is read from the file's header now, its pixels by the backend.</summary>
    /// <exception cref="InvalidDataException">The file is not a PNG.</exception>
    public static Texture FromPngFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Span<byte> header = stackalloc byte[24];
        using (FileStream stream = File.OpenRead(path))
        {
            stream.ReadExactly(header);
        }

        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature))
        {
            throw new InvalidDataException($"'{path}' is not a PNG file.");
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return new Texture(System.IO.Path.GetFileNameWithoutExtension(path), width, height, null, path);
    }

    /// <summary>Frees the GPU copy (the owner of a texture made for one object calls it when that object goes).</summary>
    public void Release() => GraphicsDevice.Current.Release(this);

    /// <summary>Tells the backend the pixels were edited.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Starts painting a texture that waits for its first use: the preparing step now, the rest on a worker, so the
    /// first draw takes the finished pixels (or waits for them). A failure is kept for that first use to report.
    /// Main thread only, as <see cref="Pixels"/> is.
    /// </summary>
    public void PaintAhead()
    {
        if (_paint is not { } prepare)
        {
            return;
        }

        _paint = null;
        try
        {
            _ahead = Task.Run(prepare());
        }
#pragma warning disable CA1031 // Reported where the pixels are asked for, as a paint at first use would be.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _ahead = Task.FromException<byte[]>(e);
        }
    }

    private byte[]? Paint()
    {
        byte[] pixels;
        if (_ahead is { } ahead)
        {
            pixels = ahead.GetAwaiter().GetResult();
        }
        else if (_paint is { } prepare)
        {
            pixels = prepare()();
        }
        else
        {
            return null;
        }

        if (pixels.Length != Width * Height * 4)
        {
            throw new InvalidOperationException($"Texture '{Name}' was painted with {pixels.Length} bytes; {Width}x{Height} RGBA needs {Width * Height * 4}.");
        }

        _pixels = pixels;
        _paint = null;
        _ahead = null;
        return pixels;
    }
}
