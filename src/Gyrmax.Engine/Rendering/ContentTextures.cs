namespace Gyrmax.Engine.Rendering;

/// <summary>PNG textures and sprites from the content folder, read once per path and kept.</summary>
public static class ContentTextures
{
    [KeptAcrossHosts]
    private static readonly Dictionary<string, Texture> Loaded = new(StringComparer.Ordinal);

    /// <summary>The texture at <paramref name="relativePath"/> under the content folder.</summary>
    /// <exception cref="FileNotFoundException">Naming the path looked for.</exception>
    /// <exception cref="InvalidDataException">The file is not a PNG.</exception>
    public static Texture Load(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (string.IsNullOrEmpty(Application.ContentPath))
        {
            throw new FileNotFoundException($"No content folder was found to read the texture '{relativePath}' from.", relativePath);
        }

        string root = Path.GetFullPath(Application.ContentPath);
        string path = Path.GetFullPath(Path.Combine(root, relativePath));

        // Content paths come from data files: keep them inside the content folder.
        if (!path.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The texture path '{relativePath}' leaves the content folder.", nameof(relativePath));
        }

        if (Loaded.TryGetValue(path, out Texture? texture))
        {
            return texture;
        }

        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"No texture at '{relativePath}' in the content folder ({path}).", path);
        }

        texture = Texture.FromPngFile(path);
        Loaded[path] = texture;
        return texture;
    }

    /// <summary>A sprite of the whole texture at <paramref name="relativePath"/>, with optional slice borders.</summary>
    public static Sprite LoadSprite(string relativePath, System.Numerics.Vector4 border = default) => new(Load(relativePath), border);
}
